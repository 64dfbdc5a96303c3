/*
 * Checks when OpenScreens.Any reports a screen as open, by placing different content in the body
 * of Shop and then showing it.
 */
using QuillonTools.Menus;

namespace UITests;

public sealed class OpenScreensTests : UiTest
{
    private const string Picture = "{ name: Picture, rect: { size: 100 }, components: { Image: } }";

    /// <summary>
    /// A plain image counts. A picture inside a button does not, as it belongs to a control, nor
    /// does one under a CanvasGroup that refuses touches.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData($"{{ name: Panel, rect: {{ size: 400 }}, components: {{ Image: }}, place: [{Picture}] }}", true)]
    [InlineData($"{{ name: Ok, rect: {{ size: 100 }}, components: {{ Button: }}, place: [{Picture}] }}", false)]
    [InlineData(
        $"{{ name: Quiet, rect: {{ size: 100 }}, components: {{ CanvasGroup: {{ takesTouches: false }} }}, place: [{Picture}] }}",
        false
    )]
    public void Screen_stands_open_while_it_shows_a_surface_that_takes_touches_and_is_not_a_control(
        string content,
        bool open
    )
    {
        SpawnManager();
        var shop = Shop.Instance;
        if (content != "")
            Spawn(content, shop.BodyRect);
        Assert.False(OpenScreens.Any);

        shop.ShowImmediately();
        Assert.Equal(open, OpenScreens.Any);
        // The screen is still shown, but its canvas no longer takes touches, so it stops counting.
        shop.Canvas.TakesTouches = false;
        Assert.False(OpenScreens.Any);
    }
}
