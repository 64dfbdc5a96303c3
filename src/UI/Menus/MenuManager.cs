using QuillonTools.Core.DesignPatterns;
using QuillonTools.Menus.Animations;
using QuillonTools.Menus.Transitions;

namespace QuillonTools.Menus;

/// <summary>Owns the screens: makes them from their templates, runs their transitions and unloads them.</summary>
[Singleton(KeepOnSceneLoadMode.Enable, MultipleInstanceMode.Replace, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public sealed partial class MenuManager : Singleton<MenuManager>
{
    /// <summary>How long a registered screen lives.</summary>
    public enum EMenuInstanceMode
    {
        /// <summary>Until its object is destroyed.</summary>
        Persistent,

        /// <summary>Until the end of its next hide.</summary>
        Transient,

        /// <summary>Until it is unloaded.</summary>
        Managed,
    }

    public const string UI_FEEDBACK_NAME = "UiFeedback";

    private readonly Dictionary<Menu, RoutineSlot> _transitioners = [];
    private readonly Queue<Menu> _sequence = [];

    [Serialized]
    private bool _persistent = true;

    [Serialized]
    private Transition? _defaultTransitionIn;

    [Serialized]
    private Transition? _defaultTransitionOut;

    [Serialized]
    private SceneObject? _uiFeedbackPrefab;

    public static bool Exists => Instance.IsAlive();

    public Transition? DefaultTransitionIn => _defaultTransitionIn;
    public Transition? DefaultTransitionOut => _defaultTransitionOut;

    public List<Menu> DisplayedMenus => MenusWhere(menu => menu.IsDisplayed);
    public List<Menu> ShownOrAlmostMenus => MenusWhere(menu => menu.IsShownOrAlmost);
    public List<Menu> HiddenOrAlmostMenus => MenusWhere(menu => menu.IsHiddenOrAlmost);

    public void HideAllMenusImmediately()
    {
        foreach (var menu in ShownOrAlmostMenus)
            menu.HideImmediately();
    }

    /// <summary>Hides every screen with its transition, and calls back when the last is hidden.</summary>
    public void HideAllMenus(Action? callback = null)
    {
        var menus = ShownOrAlmostMenus;
        var waiting = menus.Count;
        if (waiting == 0)
            callback?.Invoke();

        foreach (var menu in menus)
        {
            menu.Hide(() =>
            {
                if (--waiting <= 0)
                    OneShot.Run(ref callback);
            });
        }
    }

    /// <summary>Runs a screen's transition in place of its last; on the manager, as the screen may be inactive.</summary>
    public void PlayTransition(Menu menu, IEnumerator routine)
    {
        if (!_transitioners.TryGetValue(menu, out var slot))
            _transitioners[menu] = slot = new RoutineSlot();
        slot.Start(this, routine);
    }

    public void StopTransition(Menu menu) => _transitioners.GetValueOrDefault(menu)?.Stop();

    public void ClearMenusSequence() => _sequence.Clear();

    public void AddInSequence(Menu menu) => _sequence.Enqueue(menu);

    public void AddInSequence<T>()
        where T : Menu
    {
        if (Registered(GetMenuID<T>()) is { } menu)
            AddInSequence(menu);
        else
            EngineLog.Info($"Unable to find menu named {GetMenuID<T>()}!");
    }

    /// <summary>Shows the queued screens in turn, each as the one before starts to hide.</summary>
    public void PlayMenusSequence()
    {
        if (!_sequence.TryDequeue(out var menu))
            return;
        if (_sequence.Count > 0)
            menu.Show(PlayMenusSequence);
        else
            menu.Show();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        IndexMenuPrefabs();
        RegisterChildMenus();
        CreateFeedbackOverlay();
        if (!_persistent && SceneObject.Scene != Scenes.Active)
            SceneObject.MoveToScene(Scenes.Active);
        LogMenuPrefabs(false);
    }

    private void CreateFeedbackOverlay()
    {
        if (_uiFeedbackPrefab is null || ScreenSpaceCamera is not { } camera)
            return;

        var overlay = Instantiate(_uiFeedbackPrefab, Transform).GetComponent<UiFeedback>();
        overlay.SceneObject.Name = UI_FEEDBACK_NAME;
        overlay.FeedbackAdded += OnFeedbackAdded;
        overlay.FeedbackRemoved += OnFeedbackRemoved;
        overlay.Initialize(camera);
    }
}
