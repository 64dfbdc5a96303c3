/*
 * Sets up a running combat scene in the constructor, so that a derived test starts with a mage at
 * full hit points, and gives it helpers to act on that scene. Summon places an enemy, Hit and
 * Inflict act on it through the same entry points for every test, and EnemyTurn plays its answer
 * and measures it on the mage. The helpers reach the game through shared instances such as
 * Player.Instance and BalancingSettings.Instance, so they work only after the constructor has run.
 * Time moves only when a test or helper steps or runs Host.
 */
using Menus;
using QuillonTools.AudioManager;
using Save;
using SmarterKiln;

namespace Game.Tests.Combat;

/// <summary>An empty table with the mage on it, no flow running, and every balancing multiplier at 1.</summary>
public abstract class CombatTest : EngineTest
{
    private const float AvatarHp = 1000f;

    protected CombatTest()
    {
        UseGameContent();
        Engine.RunStartupHooks();
        AudioManager.Initialise();
        // The game's own time runs from a level's loading on; until then it stands still.
        CustomTimeMaster.SetTimeScale(1f);
        Balancing.GlobalPlayerDamageMultiplier = 1f;
        Balancing.GlobalEnemyDamageMultiplier = 1f;
        Balancing.GlobalEnemyHpMultiplier = 1f;
        // Only the start of this table is neutral: at level 3 the factor is 1.25, which tests
        // reach through ReachLevel.
        Balancing.EnemyDamageMultiplierPerLevel = Balancing.EnemyHpMultiplierPerLevel = Load<StatScalePerLevel>(
            "{ asset: StatScalePerLevel, stats: [[0, 1], [3, 1.25]] }"
        );
        Spawn(
            "place: [{ template: scenes/world }, { template: scenes/systems }, { template: screens/manager }, { template: tables/meadow }]"
        );
        Host.Step();
        Player.Instance.SpawnAvatarAtPosition(LevelController.Instance.PlayerSpawn.Position, Quaternion.Identity);
        // The maximum is raised before the pool is filled, so Lost(Avatar) starts at 0.
        Avatar.SetMax(AvatarHp);
        Avatar.SetToMax();
        PlayerInfoMenu.Instance.Show();
    }

    protected static BalancingSettings Balancing => BalancingSettings.Instance;

    protected static StatPoolValue Avatar => Player.Instance.PlayerAvatar.Hp;

    /// <summary>
    /// Equals the damage taken only while the pool began full and has not been healed.
    /// </summary>
    protected static float Lost(StatPoolValue pool) => pool.Max - pool.Value;

    protected static DamageableHitbox2D Zone(Enemy enemy, string name = "Zone") =>
        enemy.Transform.Find(name)!.GetComponent<DamageableHitbox2D>();

    protected static DamageInfo Hit(IDamageable target, float value, CombatTeam team = CombatTeam.Player) =>
        Battlefield.Damage(new Dealer(team), target, new Damage(value, Damage.DamageType.Physic));

    protected static bool Inflict(Enemy enemy, AilmentType type) =>
        enemy.GetComponent<AilmentReceiver>().TryInflictAilment(AilmentEffect.GetAilmentEffect(type)!);

    /// <summary>
    /// The search does not ask for inactive children, so a part that is switched off counts as not
    /// shown.
    /// </summary>
    protected static bool Shows(Component owner, string name) =>
        owner.GetComponentsInChildren<Transform>().Any(part => part.SceneObject.Name == name);

    /// <summary>
    /// Call it before Summon if the level is to count for the enemy's hit points.
    /// </summary>
    protected static void ReachLevel(int level)
    {
        PlayerSave.Current.RunProgression.SetLevelToLoad(level);
        PlayerSave.Current.RunProgression.SyncLastAndLoaded();
    }

    protected static void Resolve()
    {
        TurnBasedCombatController.PostTurnResolve();
        TurnBasedCombatController.UpdateNextTurnState();
    }

    /// <summary>Places one of the game's enemies and lets it finish appearing.</summary>
    protected Enemy Summon(string kind, string set = "", float x = 0f, float y = 15f)
    {
        // The text in set lands inside the braces, so it must be a list of component overrides
        // such as "Enemy: { maxHp: 75 }".
        var enemy = Spawn<Enemy>($"{{ extends: enemies/{kind}, at: [{x}, {y}], set: {{ {set} }} }}");
        Host.Run(1.2f);
        return enemy;
    }

    /// <summary>Plays an enemy turn to its last hit, and returns the damage that the mage took.</summary>
    protected float EnemyTurn()
    {
        // The difference of two values is returned, so damage from before this turn does not
        // count.
        var (before, isOver) = (Avatar.Value, false);
        TurnBasedCombatController.EnemyTurn(() => isOver = true);
        Host.RunUntil(() => isOver, 5f);
        // The turn may report its end while a shot is still flying; the extra second lets it land
        // before the mage is measured.
        Host.Run(1f);
        return before - Avatar.Value;
    }

    /// <summary>
    /// Gives a hit its team and nothing else. The damage travels separately, so a call to SetDamage
    /// is unexpected and fails the test.
    /// </summary>
    protected sealed class Dealer(CombatTeam team) : IDamage
    {
        public CombatOwnerInfo OwnerInfo => new(team);

        public void SetDamage(Damage damage) => throw new NotSupportedException();
    }
}
