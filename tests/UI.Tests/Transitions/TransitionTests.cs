/*
 * These tests check how each transition type poses a screen's body, which clock it follows and
 * what happens without a body. The body is 1000 by 2000, and move offsets are in body sizes, so a
 * Y of -1 means -2000.
 */
using QuillonTools.Menus;

namespace UITests;

public sealed class TransitionTests : UiTest
{
    /// <summary>
    /// The curve reaches 1.5 halfway, to tell clamped values from unclamped ones.
    /// </summary>
    private const string Overshoot = "[[0, 0], [0.5, 1.5], [1, 1]]";

    /// <summary>
    /// At half time the overshoot would take alpha to 0.8 × 1.5 = 1.2, but it is held at 0.8. The
    /// move is not held: from -2000 it passes zero to 1000. Pop still has alpha 0 because its fade
    /// waits 0.6 seconds.
    /// </summary>
    [Theory]
    [InlineData("type: Fade, duration: 1", 0.5f, 0f, 1f)]
    [InlineData($"type: Fade, duration: 1, toAlpha: 0.8, curve: {Overshoot}", 0.8f, 0f, 1f)]
    [InlineData($"type: Move, duration: 1, from: [0, -1], curve: {Overshoot}", 1f, 1000f, 1f)]
    [InlineData("type: Scale, duration: 1, to: 2", 1f, 0f, 1f)]
    [InlineData("type: MoveAndFade, moveFadeProperties: { fadeDuration: 1, toPosition: [0, -1] }", 0.5f, -2000f, 1f)]
    [InlineData("type: Pop, popProperties: { fadeDelay: 0.6, scaleDuration: 1 }", 0f, 0f, 0.5f)]
    public void Body_is_posed_after_half_a_second_of_real_time(string transition, float alpha, float y, float scale)
    {
        SpawnManager($"defaultTransitionIn: {{ {transition} }}");
        Time.Scale = 0f;
        var shop = Shop.Instance;
        shop.Show();
        Host.Run(0.5f);

        Assert.Equal(alpha, shop.Alpha, 0.01f);
        Assert.Equal(y, shop.BodyRect.AnchoredPosition.Y, 1f);
        Assert.Equal(scale, shop.BodyRect.LocalScale.X, 0.01f);
        Assert.Equal(Menu.States.Show, shop.State);
        Host.Run(0.55f);
        Assert.Equal(Menu.States.Shown, shop.State);
    }

    [Fact]
    public void Screen_without_a_body_logs_one_error_and_shows_without_its_transition()
    {
        AddContent("bare", "name: Map\nrect: {}\ncomponents: { Canvas: , CanvasGroup: , Map: }");
        Spawn<MenuManager>($"components: {{ MenuManager: {{ menusPrefabs: [bare], defaultTransitionIn: {FadeIn} }} }}");
        ExpectError("Menu Map has no body to animate.");

        // No time is run after this call: the missing body makes the show complete at once,
        // callback included.
        Map.Instance.Show(Note("shown"), closeShownMenus: false);

        Assert.Equal(["shown"], Calls);
        Assert.Equal((Menu.States.Shown, 1), (Map.Instance.State, Errors.Length));
    }

    [Fact]
    public void Animator_transition_sets_its_parameter_and_waits_on_scaled_time()
    {
        SpawnManager(
            "defaultTransitionIn: { type: Animator, parameterType: Int, parameterName: Page, parameterValueInt: 3 }"
        );
        var animator = Shop.Instance.SceneObject.AddComponent<Animator>();
        Time.Scale = 0f;
        Shop.Instance.Show();
        Host.Run(1f);
        // The parameter is set straight away, but with time stopped the wait makes no progress,
        // unlike the body transitions above.
        Assert.Equal((3f, Menu.States.Show), (animator.GetFloat("Page"), Shop.Instance.State));

        Time.Scale = 1f;
        Host.Run(0.3f);
        Assert.Equal(Menu.States.Shown, Shop.Instance.State);
    }
}
