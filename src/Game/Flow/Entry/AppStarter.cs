/*
 * Brings the app up in a fixed order and then hands over to the first handler sequence.
 * BeforeSceneLoad records how the app was started, ahead of the first scene. When the component
 * starts, Initialise applies the frame rate and sleep settings, loads saves, services and modules,
 * and starts the sequence, after the splash screen if there is one. The module loader and the
 * services flag are static, so they outlive the component.
 */
namespace QuillonFramework;

/// <summary>Starts the app from its first scene: settings, saves, services, modules, and then the first sequence.</summary>
public sealed class AppStarter : SceneBehaviour
{
    private static ModuleLoader? _moduleLoader;

    /// <summary>
    /// Until BeforeSceneLoad replaces it, this holds the defaults, with FromStartScene false.
    /// </summary>
    public static PlayerContextInfo PlayerContext { get; private set; } = new();

    public static bool AreServicesLoaded { get; private set; }

    [BeforeFirstScene]
    public static void BeforeSceneLoad()
    {
        EngineLog.Info("[FRAMEWORK] Initialise Framework...");
        PlayerContext = new()
        {
            IsEditor = false,
            StartingScene = Scenes.Active,
            FromStartScene = true,
        };
    }

    public static void LoadModules(AppStartConfig config)
    {
        // The old loader must unload first, because the next line drops the only reference to it.
        UnloadModules();
        _moduleLoader = new ModuleLoader(config.Modules);
        _moduleLoader.LoadAll();
    }

    /// <summary>Returns whether modules were ever loaded.</summary>
    public static bool UnloadModules()
    {
        _moduleLoader?.UnloadAll();
        // The loader is kept after unloading, so the answer stays true from the first load on.
        return _moduleLoader is not null;
    }

    protected override void OnStarted() => Initialise(skipSplashScreen: false);

    private static void Initialise(bool skipSplashScreen)
    {
        const int neverSleep = -1;
        Application.TargetFrameRate = FrameworkSettings.TargetFrameRate;
        // The screen is kept awake only when the setting is exactly -1; any other value leaves
        // that off.
        Screen.KeepAwake = FrameworkSettings.ScreenSleepMode == neverSleep;
        LoadSaves();
        LoadServices();
        LoadModules(FrameworkSettings.StarterModuleConfig);
        EventSystemChecker.Check();

        var sequence = HandlerSequenceUtils.GetFirstStartSequence();
        if (skipSplashScreen || !SplashScreen.Instance.IsAlive())
            sequence.Start();
        else
            SplashScreen.Instance.Show(sequence.Start);
    }

    private static void LoadSaves() => SaveMaster.LoadAll();

    private static void LoadServices()
    {
        // A second start in the same session skips the services, while saves and modules are
        // loaded again.
        if (AreServicesLoaded)
        {
            EngineLog.Info("Services are already loaded");
            return;
        }

        AnalyticsService.StartAnalytics();
        GameOptionsService.Initialise();
        AreServicesLoaded = true;
    }

    /// <summary>How the app was started.</summary>
    public sealed class PlayerContextInfo
    {
        public bool IsEditor;
        public Scene? StartingScene;

        /// <summary>When false, a level is loaded already and the first game load brings in nothing.</summary>
        public bool FromStartScene;
    }
}
