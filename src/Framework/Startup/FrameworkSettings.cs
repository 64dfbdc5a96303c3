/*
 * Gives start-up static access to the values of one settings asset. The static properties read it
 * through Loaded, which throws when there is no instance. Those that return a nested asset also
 * throw, through Lacks, when that field is empty, so a caller gets either an object or an
 * exception that names the gap, not null.
 */
using QuillonTools.Core.DesignPatterns;

namespace QuillonFramework;

/// <summary>What start-up needs to know. Asking for something that the content lacks throws, naming it.</summary>
[SingletonDataAsset(RESOURCE_NAME)]
public class FrameworkSettings : SingletonDataAsset<FrameworkSettings>
{
    private const string RESOURCE_NAME = "QuillonFrameworkSettings";

    [Serialized]
    private TargetFramerate targetFramerate = TargetFramerate.Fps60;

    [Serialized]
    private ScreenSleepTimeout screenSleepMode = ScreenSleepTimeout.NeverSleep;

    [Serialized, Required]
    private AppStartConfig? _starterModuleConfig;

    [Serialized, Required]
    private SceneSettings? _sceneSettings;

    [Serialized, Required]
    private AnalyticsSettings? _analyticsSettings;

    /// <summary>
    /// Any value other than Fps30 gives 60, so a new enum member needs its own case here.
    /// </summary>
    public static int TargetFrameRate => Loaded.targetFramerate == TargetFramerate.Fps30 ? 30 : 60;

    /// <summary>The engine's sleep timeout: -1 never sleeps, -2 follows the system's setting.</summary>
    public static int ScreenSleepMode => Loaded.screenSleepMode == ScreenSleepTimeout.NeverSleep ? -1 : -2;

    public static AppStartConfig StarterModuleConfig =>
        Loaded._starterModuleConfig ?? throw Lacks("starterModuleConfig");

    public static SceneSettings SceneSettings => Loaded._sceneSettings ?? throw Lacks("sceneSettings");

    public static AnalyticsSettings AnalyticsSettings => Loaded._analyticsSettings ?? throw Lacks("analyticsSettings");

    private static FrameworkSettings Loaded =>
        Instance ?? throw new InvalidOperationException($"[Framework] The resource \"{RESOURCE_NAME}\" is missing");

    /// <summary>
    /// Builds the exception without throwing it, so that each property can use it in its own throw
    /// expression after the null check.
    /// </summary>
    private static InvalidOperationException Lacks(string field) =>
        new($"[Framework] The resource \"{RESOURCE_NAME}\" has no {field}");
}
