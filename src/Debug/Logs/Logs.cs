namespace QuillonTools.MobileDebugger;

/// <summary>The log console: it captures the engine's messages and shows those of the chosen types.</summary>
public sealed partial class Logs : SceneBehaviour
{
    /// <summary>One line.</summary>
    [Required]
    public SceneObject Prefab = null!;

    public RectTransform? Panel;

    [Required]
    public RectTransform Holder = null!;

    public Font? Font;
    public Color ActiveColor;
    public Color InactiveColor;
    public float Size;

    /// <summary>Types with a higher number than this one are not captured.</summary>
    public LogType Severity;

    /// <summary>Whether a line shows the type's icon, the time and the stack trace.</summary>
    public bool Type = true,
        Date = true,
        Trace = true;

    public List<Filter> Filters = [];

    /// <summary>The types that are shown.</summary>
    public List<LogType> Types = [];

    /// <summary>Every captured entry, oldest first.</summary>
    public readonly List<Log> Items = [];

    public Action? Filtered;

    /// <summary>Raised when a drawing pass ends.</summary>
    public Action? Drawn;

    /// <summary>Starts capturing, with every filter on.</summary>
    public void Initialize()
    {
        EngineLog.MessageLogged += Capture;
        foreach (var filter in Filters)
        {
            filter.Toggled += isOn =>
            {
                filter.Image.Color = isOn ? ActiveColor : InactiveColor;
                _ = isOn ? AddFilter(filter.Type) : RemoveFilter(filter.Type);
            };
            filter.Activate();
        }
    }

    public void HandleLog(string message, string stackTrace, LogType type)
    {
        if (type > Severity)
            return;
        var log = new Log(DateTime.Now, message, stackTrace, type);
        Items.Add(log);
        TryDraw(log);
        if (TryGetFilter(type, out var filter))
            filter.Add();
    }

    public void ClearItems()
    {
        Items.Clear();
        ClearFiltersCount();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed() => EngineLog.MessageLogged -= Capture;

    private void Capture(LogMessage message)
    {
        // A console whose tab was never opened is destroyed without being told.
        if (!this.IsAlive())
        {
            EngineLog.MessageLogged -= Capture;
            return;
        }
        var type = message.Level switch
        {
            LogLevel.Info => LogType.Log,
            LogLevel.Warning => LogType.Warning,
            LogLevel.Error => LogType.Error,
            _ => LogType.Exception,
        };
        HandleLog(message.Text, message.Trace, type);
    }
}
