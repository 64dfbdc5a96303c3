namespace QuillonFramework;

/// <summary>Sets a freshly loaded level up: the inputs, the player's state, the board and the counters.</summary>
public sealed class LevelLoadedHandler : FrameworkHandler
{
    public static event Action? LevelLoaded;

    public override void Execute()
    {
        EngineLog.Info("Level Loaded");
        var isFirstRunLevel = PlayerSave.Current.RunProgression.ToLoad == 0;
        var level = LevelController.Instance;

        LevelScope.Begin();

        // The game time stands still at launch and behind the end screens.
        CustomTimeMaster.SetTimeScale(1f);
        FlipperInput.Initialise();
        StartNewRoundInput.Initialise();
        Player.Instance.LoadRunSave(isFirstRunLevel);
        level.Initialise();
        Player.Instance.SpawnAvatarAtPosition(level.PlayerSpawn.Position, level.PlayerSpawn.Rotation);
        if (isFirstRunLevel)
        {
            TurnBasedCombatController.NewRun();
            PowerupPickAlgorithm.Initialise(MetaSettings.Instance.PowerupPickConfig);
        }
        TurnBasedCombatController.NewStage();
        LevelLoaded?.Invoke();
        Continue();
    }
}
