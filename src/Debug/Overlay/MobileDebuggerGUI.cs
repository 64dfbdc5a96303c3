namespace QuillonTools.MobileDebugger;

/// <summary>
/// The debug overlay's window, with its inspector, log and information tabs. It removes itself as soon as it starts,
/// unless its template tells it to stay.
/// </summary>
public sealed partial class MobileDebuggerGUI : SceneBehaviour
{
    /// <summary>The templates of the rows, and of the group that holds them.</summary>
    [Required]
    public SceneObject ToggleAgent = null!,
        FieldAgent = null!,
        DropAgent = null!,
        SliderAgent = null!,
        CounterAgent = null!,
        MinionAgent = null!,
        VectorAgent = null!,
        ColorAgent = null!,
        MethodAgent = null!;

    [Required]
    public SceneObject LogsPanel = null!;

    [Required]
    public RectTransform Self = null!,
        Content = null!,
        AgentsPanel = null!,
        Header = null!;

    [Required]
    public Image Background = null!;

    [Required]
    public Logs Logs = null!;

    [Required]
    public Infos Infos = null!;

    [Required]
    public SceneObject FPS = null!;

    [Required]
    public ColorPicker ColorPicker = null!;

    [Required]
    public Image AgentsButtonImage = null!,
        LogsButtonImage = null!,
        InfosButtonImage = null!;

    public Label? InfosText;

    [Required]
    public SceneObject SendButton = null!;

    public Label? SendButtonText;

    [Required]
    public Image CloseButtonImage = null!;

    [Required]
    public Label CloseButtonText = null!;

    [Required]
    public Settings Settings = null!;

    /// <summary>Off in the shipped game.</summary>
    [Serialized]
    private bool _stayInGame;

    private bool _shown;
    private float _perviousTimeScale;
    private bool _frozeTime;

    public void Toggle()
    {
        if (focused.IsAlive())
            return;
        if (_shown)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        Refresh();
        SetShown(true);
        DressButton("Close", Settings.BackColor);
        if (!Settings.FreezeTime)
            return;
        if (!_frozeTime)
            _perviousTimeScale = Time.Scale;
        _frozeTime = true;
        Time.Scale = 0;
    }

    public void Hide()
    {
        SetShown(false);
        ColorPicker.Hide();
        if (Settings.HideButton)
            DressButton("", Color.Clear);
        else
            DressButton("Mobile Debugger", Settings.FrontColor);
        FPS.SetActive(!Settings.HideFPS);
        if (_frozeTime)
            Time.Scale = _perviousTimeScale;
        _frozeTime = false;
    }

    [MobileDebugger.Command("")]
    public void ToggleHideButton() => Settings.HideButton = !Settings.HideButton;

    [MobileDebugger.Command("")]
    public void ToggleHideFPS() => Settings.HideFPS = !Settings.HideFPS;

    protected override void OnCreated()
    {
        if (!_stayInGame)
            return;
        // Here and not at the start, so that the console hears the rest of the start-up.
        Logs.Initialize();
        ColorPicker.Initialize();
        OpenAgents();
        Hide();
        CloseButtonImage.SceneObject.SetActive(true);
    }

    protected override void OnStarted()
    {
        MobileDebugger.Subscribe(this);
        if (_stayInGame)
            SceneObject.KeepAcrossScenes();
        else
            Destroy(SceneObject);
    }

    private void SetShown(bool shown)
    {
        Header.SceneObject.SetActive(shown);
        Background.SceneObject.SetActive(shown);
        _shown = shown;
    }

    private void DressButton(string text, Color color)
    {
        CloseButtonText.SceneObject.SetActive(true);
        CloseButtonText.Text = text;
        CloseButtonImage.Color = color;
    }
}
