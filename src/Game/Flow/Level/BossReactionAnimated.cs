/*
 * While enabled, the component answers three static events with animation: enemy attacks and
 * deaths set a trigger on the animator, and the avatar's setting off plays the timeline, if there
 * is one. OnDisabled has to mirror OnEnabled, because a static event would otherwise go on calling
 * a disabled boss and call it twice once enabled again.
 */
using QuillonFramework;

/// <summary>Lets a boss react to its minions' attacks and deaths, and to the avatar's setting off.</summary>
public sealed class BossReactionAnimated : SceneBehaviour
{
    private const string AttackReaction = "AttackReaction";
    private const string DeathReaction = "DeathReaction";

    [Serialized, Required]
    private Animator _animator = null!;

    [Serialized]
    private TimelinePlayer? _playableDirector;

    protected override void OnEnabled()
    {
        TurnBasedCombatController.EnemiesAttacked += OnEnemiesAttacked;
        EnemyMaster.Died += OnEnemyDied;
        PlayerPathToVictoryHandler.PlayerPathToVictoryStarted += OnPathToVictory;
    }

    protected override void OnDisabled()
    {
        TurnBasedCombatController.EnemiesAttacked -= OnEnemiesAttacked;
        EnemyMaster.Died -= OnEnemyDied;
        PlayerPathToVictoryHandler.PlayerPathToVictoryStarted -= OnPathToVictory;
    }

    private void OnEnemiesAttacked() => _animator.SetTrigger(AttackReaction);

    private void OnEnemyDied(Enemy enemy) => _animator.SetTrigger(DeathReaction);

    private void OnPathToVictory() => _playableDirector?.Play();
}
