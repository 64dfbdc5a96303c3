namespace QuillonFramework;

/// <summary>Counts the launch, starts the sound, and makes the first game load begin a new run.</summary>
public sealed class AppStartHandler : FrameworkHandler
{
    private static bool _isDone;

    public override void Execute()
    {
        if (_isDone)
        {
            EngineLog.Error("Do not use twice per session, aborting...");
            return;
        }

        _isDone = true;
        EngineLog.Info("App start");
        var user = SaveMaster.GetSave<UserSave>();
        user.CountSession();
        user.LastTimePlayed.Set(DateTime.Now);
        user.Save();

        AudioManager.Initialise();
        PlayerSave.Current.RunProgression.SetLevelToLoad(0);
        PlayerSave.Current.Save();
        Continue();
    }
}
