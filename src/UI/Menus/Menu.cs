using QuillonTools.Menus.Transitions;

namespace QuillonTools.Menus;

/// <summary>A screen: the root of a canvas that the <see cref="MenuManager"/> makes, shows and hides.</summary>
[Requires<Canvas>]
public partial class Menu : SceneBehaviour
{
    public enum States
    {
        NotInit,
        Hidden,
        Hide,
        Shown,
        Show,
    }

    private const int FirstThreeExtraChannels = 0b111;

    /// <summary>Bit p selects the manager's tag at position p; -1 is every tag.</summary>
    public int Tags;

    public Basics basics = new();
    public Events events = new();

    private States state;
    private bool invisibleMode;

    // The manager that counts this screen as visible; a newer one may have replaced it by the time it is disabled.
    private MenuManager? _countedBy;

    public States State => state;
    public bool IsDisplayed => state > States.Hidden;
    public bool IsShownOrAlmost => state is States.Shown or States.Show;
    public bool IsHiddenOrAlmost => state is States.Hidden or States.Hide;

    public string ID => field ??= MenuManager.GetMenuID(GetType());
    public Canvas Canvas => field ??= GetComponent<Canvas>();
    public CanvasRenderMode RenderMode => Canvas.RenderMode;

    /// <summary>Makes the screen transparent without changing its state.</summary>
    public bool InvisibleMode
    {
        get => invisibleMode;
        set
        {
            invisibleMode = value;
            basics.OverrideCanvasGroup?.Alpha = value ? 0f : 1f;
        }
    }

    public bool InInvisibleList => MenuVisibility?.InInvisibleList ?? false;

    /// <summary>The entries of a tag picker, each with the mask it stands for.</summary>
    public static IReadOnlyList<(string Name, int Mask)> GetTagsAndIndex
    {
        get
        {
            var tags = MenuManager.Exists ? MenuManager.Instance.MenusTags : MenuManager.DefaultMenusTags;
            return [("Nothing", 0), ("Everything", -1), ("Default", 1), .. tags.Select((tag, p) => (tag, 1 << p))];
        }
    }

    /// <summary>The manager has let go of the screen, though its object lasts until the frame ends.</summary>
    internal bool IsUnloaded { get; set; }

    /// <summary>What the body transitions animate; none, and an error logged, when the screen has no body.</summary>
    internal Body? Body
    {
        get
        {
            basics.Body ??= FindComponentInChildren<Body>(includeInactive: true);
            if (basics.Body is null)
                EngineLog.Error($"Menu {ID} has no body to animate.");
            return basics.Body;
        }
    }

    private MenuVisibility? MenuVisibility => field ??= FindComponent<MenuVisibility>();

    /// <summary>Called by the manager when it registers the screen.</summary>
    public virtual void Initialize()
    {
        Canvas.ExtraChannels = FirstThreeExtraChannels;
        TakeScreenSpaceCamera();
        if (basics.ShowAtStart)
        {
            ShowImmediately();
            return;
        }

        state = States.Hidden;
        SceneObject.SetActive(false);
    }

    protected virtual void OnShowStart() { }

    protected virtual void OnShowEnd() { }

    protected virtual void OnHideStart() { }

    protected virtual void OnHideEnd() { }

    protected override void OnEnabled()
    {
        TakeScreenSpaceCamera();
        _countedBy = Manager;
        _countedBy?.MenuWasEnabled(this);
    }

    protected override void OnDisabled()
    {
        if (_countedBy.IsAlive())
            _countedBy.MenuWasDisabled(this);
    }

    private static MenuManager? Manager => MenuManager.Exists ? MenuManager.Instance : null;

    private void TakeScreenSpaceCamera()
    {
        if (!Canvas.WorldCamera.IsAlive() && Manager?.ScreenSpaceCamera is { } shared)
            Canvas.WorldCamera = shared.GetCamera;
    }

    /// <summary>How a screen lives and how it comes and goes.</summary>
    [Serializable]
    public sealed class Basics
    {
        public MenuManager.EMenuInstanceMode InstanceMode;

        /// <summary>Left out, the manager's default is played.</summary>
        public Transition? TransitionIn;
        public Transition? TransitionOut;
        public bool ShowAtStart;

        /// <summary>Left out, it is the first one below the screen.</summary>
        public Body? Body;

        /// <summary>The group that invisible mode makes transparent.</summary>
        public CanvasGroup? OverrideCanvasGroup;
    }

    /// <summary>What a designer can hook to a screen's showing and hiding.</summary>
    [Serializable]
    public sealed class Events
    {
        public EventList? OnShowStart = new();
        public EventList? OnShowEnd = new();
        public EventList? OnHideStart = new();
        public EventList? OnHideEnd = new();
    }
}
