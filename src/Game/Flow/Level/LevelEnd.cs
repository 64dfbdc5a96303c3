/// <summary>Wins the level when its last enemy has died and left.</summary>
public sealed class LevelEnd : SceneBehaviour
{
    private bool _isEnding;

    public void Initialise()
    {
        _isEnding = false;
        EnemyMaster.Died += CheckOnEnemyDie;
    }

    public void CheckOnEnemyDie(Enemy enemy) => CheckEnd();

    public void CheckEnd()
    {
        // Dead enemies also leave a level that was lost meanwhile, and one that is being unloaded.
        if (!_isEnding && EnemyMaster.IsAllEnemiesDead() && LevelController.Instance is { IsOver: false })
            TriggerEnd();
    }

    public void TriggerEnd()
    {
        _isEnding = true;
        LevelController.Instance.CollectXpAndProcessLevelSuccess();
    }

    public void ResetLevel() => EnemyMaster.Died -= CheckOnEnemyDie;

    protected override void OnDestroyed() => ResetLevel();
}
