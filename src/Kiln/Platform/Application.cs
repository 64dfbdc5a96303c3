namespace Kiln;

/// <summary>Facts about the running product, and what it asks of its host.</summary>
public static class Application
{
    public static event Action? Quitting;

    public static string ProductName => ProjectSettings.Current.ProductName;

    public static string CompanyName => ProjectSettings.Current.CompanyName;

    public static string Identifier => ProjectSettings.Current.Identifier;

    public static string Version => ProjectSettings.Current.Version;

    /// <summary>Tells one build of the executable from another.</summary>
    public static Guid BuildId =>
        (System.Reflection.Assembly.GetEntryAssembly() ?? typeof(Application).Assembly).ManifestModule.ModuleVersionId;

    /// <summary>The folder that outlives the process: saves, preferences, reports. It may not exist yet.</summary>
    public static string DataFolder
    {
        get =>
            field ??= Path.Join(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                ProductName
            );
        internal set;
    }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>False while content is only being checked: no frames run then, and no service has started.</summary>
    public static bool IsPlaying { get; internal set; } = true;

    public static bool HasFocus { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>
    /// Whether frames go on while the window is not in front, where the host would otherwise wait. Loading sets it, so
    /// that the game is ready, or has named what it cannot load, when the player comes back.
    /// </summary>
    public static bool RunInBackground { get; set; }

    /// <summary>The host ends its loop when this is set.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>For the host: the window gained or lost the focus.</summary>
    public static void ReportFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        HasFocus = hasFocus;
        ComponentLoop.Broadcast(Callback.Focus, hasFocus);
    }

    /// <summary>For the host: the window was minimised or came back.</summary>
    public static void ReportPause(bool isPaused)
    {
        if (isPaused == IsPaused)
            return;
        IsPaused = isPaused;
        ComponentLoop.Broadcast(Callback.Pause, isPaused);
    }

    internal static void AnnounceQuit()
    {
        QuitRequested = true;
        ComponentLoop.Broadcast(Callback.Quit);
        Engine.Raise(Quitting);
    }
}
