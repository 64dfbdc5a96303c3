/*
 * Checks which element a screen point hits, given size, scale, rotation, masks, canvas order and
 * world-space canvases. EventSystem.HitTest is asked directly, with no input or frames involved.
 */
namespace Kiln.Tests;

public sealed class HitTests : EngineTest
{
    /// <summary>
    /// Two canvas units make a pixel here, so the 200 unit element reaches 50 pixels from the
    /// centre and the point at (45, 45) lies just inside. Turned by 45 degrees, its edge is 50 away
    /// along the diagonal but the point 63.6, a miss until a margin of 30 units adds 15 pixels. The
    /// mask cuts the large child to its parent, which at half scale reaches only 25.
    /// </summary>
    [Theory]
    [InlineData("components: { Image: { color: '#0000' } }", true)]
    [InlineData("components: { Image: { takesTouches: false } }", false)]
    [InlineData("components: { Label: { text: Hello } }", false)]
    [InlineData("components: { Image: , CanvasGroup: { takesTouches: false } }", false)]
    [InlineData("components: { Image: }, active: false", false)]
    [InlineData("components: { Image: }, scale: 0", false)]
    [InlineData("components: { Image: }, rotation: 45", false)]
    [InlineData("components: { Image: { touchMargin: 30 } }, rotation: 45", true)]
    [InlineData("place: [{ rect: { size: 900 }, components: { Image: } }], scale: 0.5", true)]
    [InlineData("place: [{ rect: { size: 900 }, components: { Image: } }], scale: 0.5, components: { Mask: }", false)]
    public void Finger_near_a_corner_lands_only_on_what_takes_it(string element, bool lands)
    {
        Spawn("components: { Canvas: }\nplace: [{ rect: { size: 200 }, " + element + " }]");
        Assert.Equal(lands, EventSystem.HitTest(Screen.Size / 2 + new Vector2(45)) is not null);
    }

    [Fact]
    public void Front_canvas_and_last_sibling_take_the_finger()
    {
        const string twoPanels =
            "place: [{ rect: { anchor: fill }, components: { Image: } }, { rect: { anchor: fill }, components: { Image: } }]";
        // The front canvas is spawned first, so sorting order and not age decides.
        var front = Spawn("components: { Canvas: { sortingOrder: 2 } }\n" + twoPanels);
        var back = Spawn("components: { Canvas: { sortingOrder: 1 } }\n" + twoPanels);
        Assert.Same(front.Transform.GetChild(1), EventSystem.HitTest(Vector2.One)?.Transform);
        front.GetComponent<Canvas>().TakesTouches = false;
        Assert.Same(back.Transform.GetChild(1), EventSystem.HitTest(Vector2.One)?.Transform);
    }

    [Fact]
    public void World_canvas_lets_fingers_through_unless_it_asks_for_them()
    {
        var camera = Spawn<Camera>("at: [0, -8, -10]\nrotation: [-35, 0, 0]\ntag: MainCamera\ncomponents: { Camera: }");
        var canvas = Spawn<Canvas>(
            "rect: { size: 200 }\nscale: 0.01\ncomponents: { Canvas: { renderMode: world-space }, Image: }"
        );
        // The canvas is 200 * 0.01 = 2 world units wide, so its edge is at 1: a Y of 0.95 is
        // inside and 1.05 outside.
        Assert.False(Lands(0.95f));
        canvas.TakesTouches = true;
        Assert.Equal((true, false), (Lands(0.95f), Lands(1.05f)));

        bool Lands(float y) => EventSystem.HitTest(camera.WorldToScreenPoint(new Vector3(0.9f, y, 0)).XY) is not null;
    }
}
