using QuillonTools.Core.Attributes;
using QuillonTools.Core.DesignPatterns;

namespace QuillonTools.Core.Helpers;

/// <summary>Remembers which version ran last, and tells whether this run is the first after an update or install.</summary>
[ScriptExecutionOrder(-1100)]
public sealed class AppVersion : SingletonAutoInitialize<AppVersion>
{
    private const string PREFERENCE_KEY = "AppVersion";

    // Static, because callers may come before the start-up scan has made the instance.
    private static Action<string, string>? whenUpdated;

    public static string previousVersion { get; private set; } = "";
    public static string currentVersion { get; private set; } = "";
    public static bool hasBeenUpdated { get; private set; }
    public static bool isInitialized { get; private set; }

    /// <summary>Calls back with the previous and the current version if they differ, as soon as that is known.</summary>
    public static void WhenUpdated(Action<string, string> callback)
    {
        if (hasBeenUpdated)
            callback(previousVersion, currentVersion);
        else
            whenUpdated += callback;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        previousVersion = Preferences.GetString(PREFERENCE_KEY, "0.0.0");
        currentVersion = Application.Version;
        hasBeenUpdated = previousVersion != currentVersion;
        if (hasBeenUpdated)
            whenUpdated?.Invoke(previousVersion, currentVersion);
        whenUpdated = null;
        Preferences.SetString(PREFERENCE_KEY, currentVersion);
        isInitialized = true;
    }
}
