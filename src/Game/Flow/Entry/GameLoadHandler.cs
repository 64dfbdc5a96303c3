/*
 * Execute covers the screen, brings the saved run up to date, and then either loads the systems,
 * world and level scenes in order or goes on one frame later without loading. The sequence
 * advances only when the load's Ended event or that delayed call runs Continue. The run has to be
 * built before LoadScenes, which asks RunMaster for the level.
 */
using QuillonTools.LoaderManager;
using QuillonTools.Menus.Transitions;

namespace QuillonFramework;

/// <summary>Builds a new run when one is due, and loads its next level behind a covered screen.</summary>
public sealed class GameLoadHandler(bool forceLevelReload, bool useLoadingScreen) : FrameworkHandler
{
    private readonly bool _forceLevelReload = forceLevelReload;
    private readonly bool _useLoadingScreen = useLoadingScreen;

    public override void Execute()
    {
        EngineLog.Info("Game Load");
        CoverScreen();
        SplashScreen.Dispose();

        var save = PlayerSave.Current;
        save.RunProgression.SyncLastAndLoaded();
        // A Last of 0 stands for a run still to begin, so its data is replaced and the run is
        // built; any other value keeps the saved LastRun.
        if (save.RunProgression.Last == 0)
        {
            save.LastRun = new RunProgressionData(BalancingSettings.Instance.PlayerHp, save.RunAttemptCount);
            RunMaster.BuildRun();
        }
        save.Save();

        if (_forceLevelReload || AppStarter.PlayerContext.FromStartScene)
            LoadScenes();
        else
            CoroutineService.DelayOneFrame(Continue);
    }

    private void CoverScreen()
    {
        if (_useLoadingScreen && SceneLoadingScreen.Instance.IsAlive())
            SceneLoadingScreen.Instance.Show();
        else if (Transitioner.Exists && Transitioner.Instance.IsOpened)
            Transitioner.Instance.Close();
    }

    private void LoadScenes()
    {
        var scenes = FrameworkSettings.SceneSettings;
        var load = new MultipleSceneLoad([
            scenes.SystemsScene,
            scenes.WorldScenes[0],
            RunMaster.GetLevelToLoad() as SceneData,
        ]);
        load.Ended += Continue;
        if (SceneLoadingScreen.Instance.IsAlive())
            load.Progressed += SceneLoadingScreen.Instance.UpdateProgress;
        load.LoadInOrder();
    }
}
