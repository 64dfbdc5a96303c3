/*
 * These tests follow one screen, Shop, through its states Hidden, Show, Shown and Hide, checking
 * the order of hooks and callbacks and what happens when a transition is cut short. Show has two
 * callback forms: a lone callback is kept until the screen is hidden, while one passed with
 * closeShownMenus runs once it is shown. Fades last 0.5 seconds, so a run of 0.6 finishes one and
 * a run of 0.2 stops midway.
 */
using QuillonTools.Menus;

namespace UITests;

public sealed class MenuTests : UiTest
{
    private const string Fades = $"defaultTransitionIn: {FadeIn}, defaultTransitionOut: {FadeOut}";

    [Theory]
    [InlineData("")]
    [InlineData(Fades)]
    public void Hooks_events_and_callbacks_run_in_order_with_or_without_transitions(string transitions)
    {
        SpawnManager(transitions);
        var shop = Shop.Instance;
        // The hooks write into the same list as the callbacks, which lets one comparison check how
        // they interleave.
        shop.Hooks = Calls;
        shop.events.OnShowEnd!.AddListener(Note("shown event"));
        shop.events.OnHideEnd!.AddListener(Note("hidden event"));

        shop.Show(Note("shown"), closeShownMenus: false);
        Assert.Equal(transitions == "" ? Menu.States.Shown : Menu.States.Show, shop.State);
        Host.Run(0.6f);
        shop.Hide(Note("hidden"));
        Host.Run(0.6f);

        Assert.Equal(
            ["show start", "shown", "show end", "shown event", "hide start", "hide end", "hidden event", "hidden"],
            Calls
        );
        Assert.False(shop.SceneObject.ActiveSelf);
        // The fade out ended at alpha 0, yet the body is put back to 1 once the screen is
        // inactive, so the next show does not start from a leftover pose.
        Assert.Equal(1f, shop.Alpha);
    }

    /// <summary>
    /// A request made when the screen is already in the wanted state calls back at once, and one
    /// made during the transition towards it loses its callback. The first "on hide" callback
    /// survives the later requests and runs when the hide ends; the final HideImmediately adds
    /// nothing.
    /// </summary>
    [Fact]
    public void Callback_is_dropped_on_the_way_and_runs_at_once_at_the_goal()
    {
        SpawnManager(Fades);
        var shop = Shop.Instance;
        shop.Hide(Note("already hidden"));
        shop.Show(Note("on hide"));
        shop.Show(Note("while showing"), closeShownMenus: false);
        shop.Show(Note("second on hide"));
        Host.Run(0.6f);
        shop.Show(Note("already shown"), closeShownMenus: false);
        shop.Hide();
        shop.Hide(Note("while hiding"));
        Host.Run(0.6f);
        shop.HideImmediately();

        Assert.Equal(["already hidden", "already shown", "on hide"], Calls);
    }

    [Fact]
    public void Hiding_at_once_stops_the_in_transition_and_the_screen_can_be_shown_again()
    {
        SpawnManager(Fades);
        var shop = Shop.Instance;
        shop.Show();
        Host.Run(0.2f);
        shop.HideImmediately();
        // The run goes well past the fade's remaining 0.3 seconds, so a transition that was not
        // stopped would have recorded "show end".
        Host.Run(1f);
        Assert.Equal(Menu.States.Hidden, shop.State);
        Assert.DoesNotContain("show end", shop.Hooks);

        shop.ShowImmediately();
        Assert.True(shop.SceneObject.ActiveSelf);
        Assert.Equal(1f, shop.Alpha);
    }

    [Fact]
    public void Showing_at_once_stops_the_out_transition_and_undoes_every_unfinished_pose()
    {
        SpawnManager(shop: $"transitionIn: {FadeIn}, transitionOut: {{ type: Move, to: [1, 0] }}");
        var shop = Shop.Instance;
        shop.Show();
        Host.Run(0.2f);
        shop.Hide();
        Host.Run(0.1f);
        // Two poses are unfinished here: alpha from the fade in, cut at 0.2 seconds, and position
        // from the move out. Both must be reset, not just that of the transition now running.
        shop.ShowImmediately();
        Host.Run(1f);

        Assert.Equal((Menu.States.Shown, true, 1f), (shop.State, shop.SceneObject.ActiveSelf, shop.Alpha));
        Assert.Equal(Vector2.Zero, shop.BodyRect.AnchoredPosition);
    }

    [Fact]
    public void Transition_started_by_the_callback_of_an_instant_one_can_be_stopped()
    {
        var manager = SpawnManager(shop: $"transitionIn: {{ type: Fade, duration: 0 }}, transitionOut: {FadeOut}");
        var shop = Shop.Instance;
        // The show has zero length, so its callback starts the hide before Show returns. The
        // manager must by then hold the hide as the running transition, or StopTransition would
        // miss it and the state would reach Hidden.
        shop.Show(shop.Hide, closeShownMenus: false);
        manager.StopTransition(shop);
        Host.Run(1f);

        Assert.Equal(Menu.States.Hide, shop.State);
    }

    [Fact]
    public void Transient_screen_is_unloaded_by_a_hide_and_made_anew_on_the_next_use()
    {
        var manager = SpawnManager(shop: "instanceMode: Transient");
        var first = Shop.Instance;
        first.Show();
        first.Hide();
        Assert.Empty(manager.Menus);

        // Reading Instance after the unload makes a new screen, so this is a different object from
        // the first.
        Shop.Instance.Show();
        Host.Step();
        Assert.False(first.IsAlive());
        Assert.Equal([Shop.Instance], manager.ShownOrAlmostMenus);
    }
}
