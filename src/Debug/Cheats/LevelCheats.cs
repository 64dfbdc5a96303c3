using QuillonTools.MobileDebugger;

/// <summary>The overlay's commands for getting through a level.</summary>
public sealed class LevelCheats : SceneBehaviour
{
    private const float Overkill = 100000;

    [MobileDebugger.Command("Kill all enemies")]
    public void KillAllEnemies()
    {
        // A copy, since an enemy may leave the list as it dies.
        foreach (var enemy in EnemyMaster.Enemies.ToArray())
            enemy.Hp.Damage(new Damage(Overkill, Damage.DamageType.None));
    }

    protected override void OnStarted() => MobileDebugger.Subscribe(this);

    protected override void OnDestroyed() => MobileDebugger.UnSubscribe(this);
}
