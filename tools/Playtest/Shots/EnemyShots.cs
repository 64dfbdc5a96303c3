/*
 * Launches the game's scene, lays out the cast and yields a name each time the game stands at a
 * moment worth a picture. Stage is an iterator, so the code after a yield runs only when the next
 * name is asked for, which leaves the game still while the picture is taken. It first shows the
 * whole cast, then clears the table and hands each kind to Moods, which takes one fresh enemy from
 * spawn to death at Spot. Each mood builds on the state that the one before left, so their order
 * matters.
 */
namespace Playtest;

/// <summary>The whole cast on a table, then every enemy close up in each of its moods.</summary>
public sealed class EnemyShots : IShotSet
{
    private static readonly Vector3 Spot = new(0f, 14f, 0f);

    public string Name => "enemies";

    /// <summary>Sets up a table with one enemy of every kind, and no round in play, after <see cref="Studio.StartAsLaunch"/>.</summary>
    public static void Assemble(HeadlessHost host)
    {
        // As a level's loading does: enemies play at the game's own time, which stands still until then.
        SmarterKiln.CustomTimeMaster.SetTimeScale(1f);
        Showcase.Place("showcase/cast");
        host.Step();
        Player.Instance.SpawnAvatarAtPosition(LevelController.Instance.PlayerSpawn.Position, Quaternion.Identity);
        Player.Instance.PlayerAvatar.IsInvicible = true;
        Player.Instance.PlayerAvatar.ShowHpBar(false);
        host.Run(1.5f);
    }

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        Assemble(host);
        yield return "enemies";

        TurnBasedCombatController.EnemyTurn(() => { });
        host.Run(1.3f);
        yield return "enemies-turn";

        host.Run(2f);
        // The cast is cleared at once, so that the close-ups show only the enemy that Moods puts
        // at Spot.
        foreach (var enemy in EnemyMaster.Walk())
            KilnObject.DestroyNow(enemy.SceneObject);
        // Kind and mood join into one lower-case name: the boss's first picture is
        // "enemy-boss-0-spawn".
        foreach (var kind in Enum.GetValues<EnemyType>())
        foreach (var mood in Moods(host, kind))
            yield return $"enemy-{kind}-{mood}".ToLowerInvariant();
    }

    private static IEnumerable<string> Moods(HeadlessHost host, EnemyType kind)
    {
        var template = GameDataBase.EnemyDataBase.GetAssetFromType(kind)!.EnemyPrefab!;
        var enemy = KilnObject.Instantiate(template, Spot, Quaternion.Identity).GetComponent<Enemy>();
        var receiver = enemy.GetComponent<AilmentReceiver>();
        // The boss gets nearly twice the width of the others.
        CloseIn(kind == EnemyType.Boss ? 12f : 6.5f);
        host.Run(0.2f);
        yield return "0-spawn";

        host.Run(1.3f);
        yield return "1-idle";

        Hurt(enemy, 0.4f);
        host.Run(0.12f);
        yield return "2-hurt";

        host.Run(1f);
        enemy.GetComponent<AttackModule>().Attack();
        host.Run(kind == EnemyType.Boss ? 0.66f : 0.5f);
        yield return "3-attack";

        host.Run(1.5f);
        // An attempt can report false, so it is repeated until one takes; the host doesn't run
        // between attempts.
        while (!receiver.TryInflictAilment(new FreezeEffect())) { }
        host.Run(0.6f);
        yield return "4-frozen";

        receiver.RemoveAllAilments();
        while (!receiver.TryInflictAilment(new IgniteEffect())) { }
        enemy.FindComponent<AttackBuildup>()?.Buildup(1);
        Hurt(enemy, 0.35f);
        host.Run(1f);
        yield return "5-burning";

        receiver.RemoveAllAilments();
        // The two blows above dealt 0.4 and 0.35 of the maximum, so the pool is refilled before
        // the next blow.
        enemy.Hp.SetToMax();
        // Picks the first hitbox with a smaller pool than the enemy's own. A kind without one gets
        // no "6-broken" picture, so the number of pictures differs by kind.
        var breakable = Array.Find(
            enemy.GetComponentsInChildren<DamageableHitbox2D>(),
            zone => zone.Hp.Max < enemy.Hp.Max
        );
        if (breakable is not null)
        {
            breakable.Hp.Damage(Blow(breakable.Center + Vector3.Down, breakable.Hp.Max));
            host.Run(0.35f);
            yield return "6-broken";
        }

        host.Run(2f);
        Hurt(enemy, 1f);
        // The boss's death is followed for 7 x 0.4 = 2.8 seconds, any other for 3 x 0.21 = 0.63.
        var (frames, pause) = kind == EnemyType.Boss ? (7, 0.4f) : (3, 0.21f);
        for (var frame = 1; frame <= frames; frame++)
        {
            host.Run(pause);
            yield return $"7-death-{frame}";
        }
        // Time for the death to play out before the next kind spawns on the same spot.
        host.Run(3f);
    }

    /// <summary>
    /// The share is of the maximum, not of what is left: 0.4 of a pool of 50 deals 20. The blow
    /// lands below and to the left of the centre.
    /// </summary>
    private static void Hurt(Enemy enemy, float share) =>
        enemy.Hp.Damage(Blow(enemy.Center + new Vector3(-1.1f, -1.5f, 0f), share * enemy.Hp.Max));

    private static Damage Blow(Vector3 at, float value) => new(value, Damage.DamageType.Physic) { Position = at };

    /// <summary>Narrows the table's view to so many units across.</summary>
    private static void CloseIn(float width)
    {
        var camera = Camera.Main!;
        camera.FindComponent<CameraBrain>()?.Enabled = false;
        camera.Transform.LookAt(Spot.WithZ(-1f));
        var distance = Vector3.Distance(camera.Transform.Position, Spot);
        // The width becomes a height through the aspect, and half of it over the distance gives
        // half the angle. For 6.5 units at an aspect of 0.5625 and a distance of 20, the height is
        // 11.56 and the view about 32 degrees.
        camera.FieldOfView = 2f * MathF.Atan(width / camera.Aspect / 2f / distance) / Maths.DegToRad;
    }
}
