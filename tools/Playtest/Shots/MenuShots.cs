/*
 * Builds interface prefabs on a bare stage, without launching the game, and stops the clock at
 * chosen moments of their animations. Stage places the shared objects at once and joins the
 * sections with Concat, which is lazy: a section starts only when the one before has run to its
 * end. Each section therefore clears away its own menu, hint or curtain after its last yield, so
 * that it doesn't show in the next section's pictures.
 */
using QuillonTools.Menus;
using QuillonTools.Menus.Animations;
using QuillonTools.Menus.Transitions;
using QuillonTools.Menus.Utils;
using SmarterKiln.UI;

namespace Playtest;

/// <summary>The shared parts of the screens: widgets in their states, transitions, curtains and feedback effects.</summary>
public sealed class MenuShots : IShotSet
{
    /// <summary>
    /// Halfway is the time in seconds to run after the show begins, short enough to catch the
    /// transition under way.
    /// </summary>
    private static readonly (string Name, float Halfway)[] Transitions =
    [
        ("fade", 0.1f),
        ("pop", 0.08f),
        ("sweep", 0.08f),
        ("drop", 0.08f),
        ("grow", 0.1f),
    ];

    private HeadlessHost _host = null!;

    public string Name => "menus";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        _host = host;
        Place("showcase/menus/stage");
        Place("ui/menu-manager");
        return Widgets().Concat(Dialog()).Concat(Feedback()).Concat(Curtain("curtain")).Concat(Curtain("curtain-fade"));
    }

    private IEnumerable<string> Widgets()
    {
        var menu = Show("showcase/menus/widgets");
        Part<MenuButton>(menu, "Disabled").IsInteractable = false;
        Part<MenuToggleButton>(menu, "Toggle On").IsOn = true;
        Part<MenuSwitchButton>(menu, "Switch On").IsOn = true;
        Part<GaugeUI>(menu, "Bar").Init(0.35f, 1f);
        Part<GaugeUI>(menu, "Experience").Init(0.4f, 1f);
        Part<GaugeUI>(menu, "Health").Init(50f, 50f);
        Part<GaugeDiscreteUI>(menu, "Hearts").Init(3, 5);
        _host.Run(1f);

        // The gauges had a second to settle at their first values, so these changes are caught
        // just after they begin.
        Part<GaugeUI>(menu, "Experience").UpdateBar(0.7f);
        Part<GaugeUI>(menu, "Health").UpdateBar(28f);
        // The pointer goes down and is not released here, which keeps the button in its pressed
        // state for the picture.
        InputFeed.PointerDown(Part<RectTransform>(menu, "Pressed").ScreenRect.Center);
        _host.Step(3);
        yield return "menu-widgets";
        menu.HideImmediately();
    }

    private IEnumerable<string> Dialog()
    {
        var menu = Show("showcase/menus/dialog");
        _host.Run(0.5f);
        yield return "dialog";

        foreach (var (name, halfway) in Transitions)
        {
            // Hidden again each time, so that every transition brings the dialog in from nothing.
            menu.HideImmediately();
            menu.Show(null, closeShownMenus: false, ContentLibrary.Load<Transition>($"ui/transitions/{name}-in"));
            _host.Run(halfway);
            yield return $"transition-{name}";
        }
        menu.HideImmediately();
    }

    private IEnumerable<string> Feedback()
    {
        var menu = Show("showcase/menus/reward");
        var overlay = UiFeedback.Instance;
        overlay.Collect.Play(200f, Part<RectTransform>(menu, "Reward"), Part<RectTransform>(menu, "Counter"));
        overlay.TutorialHand.Teleport(Part<RectTransform>(menu, "Continue"));
        overlay.TutorialHand.Show();
        _host.Run(0.45f);

        // Started later than the collect effect and the hand, so that one picture holds all of
        // them: those have run for 0.7 seconds by then, the text and the sprite for 0.25.
        overlay.Text.PlayFromViewport(new Vector2(0.25f, 0.78f), "+25 <sprite name=coin>");
        overlay.Sprite.PlayFromViewport(new Vector2(0.15f, 0.35f), null);
        overlay.TutorialHand.Tap();
        _host.Run(0.25f);
        yield return "feedback";
        overlay.TutorialHand.HideInstantly();
    }

    /// <summary>
    /// Takes the curtain closed, one step after it is placed, and then 0.25 seconds into closing
    /// again. In between it waits for the curtain to report itself open, which nothing here asks
    /// for.
    /// </summary>
    private IEnumerable<string> Curtain(string name)
    {
        Place($"ui/{name}");
        _host.Step();
        yield return $"{name}-closed";

        _host.RunUntil(() => Transitioner.Instance.IsOpened);
        Transitioner.Instance.Close();
        _host.Run(0.25f);
        yield return name;
        // Removed at once, because the next curtain is reached through the same
        // Transitioner.Instance.
        KilnObject.DestroyNow(Transitioner.Instance.SceneObject);
    }

    private static SceneObject Place(string path) => KilnObject.Instantiate(ContentLibrary.Load<SceneObject>(path));

    private static Menu Show(string path)
    {
        var menu = Place(path).GetComponent<Menu>();
        menu.ShowImmediately();
        return menu;
    }

    /// <summary>
    /// Type and name must both match. The first match wins, and First throws when there is none, so
    /// a renamed part in the prefab stops the run here.
    /// </summary>
    private static T Part<T>(Menu menu, string name)
        where T : Component => menu.GetComponentsInChildren<T>().First(part => part.Name == name);
}
