/*
 * Checks where rectangles and layout groups put their elements, measured in screen pixels by
 * AssertCovers. The screen starts at 540 by 960 while a canvas is laid out as 1080 by 1920, so a
 * canvas unit is half a pixel until a test resizes the screen. Groups refit during a frame, so
 * tests step Host after a change, unless they force a rebuild.
 */
namespace Kiln.Tests;

public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// The numbers are pixels at 1080 by 1920. In the first row, x is 540 - 100 + 10 = 450 and y is
    /// 960 - 50 + 20 = 930. Four margins run left, top, right, bottom; two run horizontal,
    /// vertical.
    /// </summary>
    [Theory]
    [InlineData("size: [200, 100], at: [10, 20]", 450, 930, 200, 100)]
    [InlineData("anchor: top-left, size: [200, 100], margin: 24", 24, 1796, 200, 100)]
    [InlineData("anchor: bottom-right, size: 100, at: [-10, 5]", 970, 5, 100, 100)]
    [InlineData("anchor: fill, margin: [10, 20, 30, 40]", 10, 40, 1040, 1860)]
    [InlineData("anchor: fill-top, size: [0, 200], margin: [40, 10]", 40, 1710, 1000, 200)]
    [InlineData("anchor: [0.5, 0, 1, 0.25]", 540, 0, 540, 480)]
    [InlineData("anchor: top, pivot: 0.5, size: 100", 490, 1870, 100, 100)]
    public void Rectangle_lies_where_its_keys_say_on_any_screen(
        string keys,
        float x,
        float y,
        float width,
        float height
    )
    {
        var element = Spawn<Image>(
            "components: { Canvas: }\nplace: [{ rect: { " + keys + " }, components: { Image: } }]"
        ).RectTransform;
        // At the starting screen size everything covers half of the listed numbers.
        AssertCovers(element, x / 2, y / 2, width / 2, height / 2);
        Screen.Resize(1080, 1920);
        Host.Step();
        AssertCovers(element, x, y, width, height);
    }

    [Fact]
    public void Offsets_sizes_and_positions_set_from_code_agree_and_children_follow()
    {
        var panel = RectTransform.Create("Panel", Spawn<Canvas>("components: { Canvas: }").Transform, Anchors.Fill);
        var child = Spawn<RectTransform>("rect: { anchor: fill, margin: 20 }", panel);
        var resizes = 0;
        child.SizeChanged += () => resizes++;

        panel.OffsetMin = new Vector2(0, 120);
        // The panel's bottom edge rises by 120 units and the child's margin adds 20, so the child
        // starts at 140 units, or 70 pixels.
        AssertCovers(child, 10, 70, 520, 880);
        panel.Position = new Vector3(260, 410, 0);
        AssertCovers(child, 0, -30, 520, 880);
        // Only the new offset changed the child's size; the move did not. The panel's centre is
        // now 10 and 70 pixels from the canvas centre at (270, 480), which makes -20 and -140
        // units.
        Assert.Equal((1, new Vector2(-20, -140)), (resizes, panel.AnchoredPosition));
    }

    [Fact]
    public void Row_shares_spare_room_and_skips_inactive_and_ignored_children()
    {
        var row = Spawn<RectTransform>(
            """
            rect: { size: [500, 100], pivot: 0 }
            components: { RowLayout: { padding: 10, spacing: 20, align: top } }
            place:
              - { rect: { size: [100, 50] } }
              - { rect: { size: 999 }, active: false }
              - { rect: { size: 8, anchor: bottom-left }, components: { LayoutItem: { ignore: true } } }
              - { rect: { size: 30 }, components: { LayoutItem: { flex: 1 } } }
              - { rect: { size: 80 }, components: { LayoutItem: { flex: 3 } } }
            """
        );
        Host.Step();
        AssertCovers(row.GetChild(0), 10, 40, 100, 50);
        AssertCovers(row.GetChild(2), 0, 0, 8, 8);
        // Padding, two gaps and the fixed child take 20 + 40 + 100 of 500. The other 340 is split
        // 1 to 3 into 85 and 255, whatever sizes the flexible children have themselves.
        AssertCovers(row.GetChild(3), 130, 60, 85, 30);
        AssertCovers(row.GetChild(4), 235, 10, 255, 80);
    }

    [Fact]
    public void Nested_groups_refit_when_children_come_go_or_change()
    {
        var column = Spawn<RectTransform>(
            """
            rect: { size: [340, 0] }
            components: { ColumnLayout: { spacing: 10, stretch: true, fitChildren: true }, SizeFitter: { height: true } }
            place:
              - { rect: {}, components: { Label: { text: one, fontSize: 50, lineSpacing: 1 } } }
              - components: { GridLayout: { cellSize: 100, spacing: 20 } }
                place: [{ rect: {} }, { rect: {} }, { rect: {} }]
            """
        );
        var grid = column.GetChild(1);
        // Each change builds on the one before. The label's line takes 50, the gap 10 and one row
        // of cells 100, which makes 160; three cells with their gaps fill the width of 340
        // exactly.
        Assert.Equal(160, HeightAfter(() => { }));
        // A fourth cell starts a second row, so the grid grows from 100 to 220.
        Assert.Equal(280, HeightAfter(() => RectTransform.Create("Fourth", grid, Anchors.Center)));
        Assert.Equal(330, HeightAfter(() => column.FindComponentInChildren<Label>()!.Text = "wraps onto two lines"));
        Assert.Equal(210, HeightAfter(() => grid.GetChild(0).SceneObject.SetActive(false)));
        // With the grid gone its gap goes too, leaving the label's two lines of 50.
        Assert.Equal(100, HeightAfter(() => KilnObject.DestroyNow(grid.SceneObject)));

        float HeightAfter(Action change)
        {
            change();
            Host.Step();
            return column.Size.Y;
        }
    }

    [Fact]
    public void Children_move_freely_after_a_forced_rebuild_and_disabling_the_group()
    {
        var row = Spawn<RowLayout>(
            "components: { RowLayout: }\nplace: [{ rect: { size: 100 } }, { rect: { size: 100 } }]"
        );
        var card = (RectTransform)row.Transform.GetChild(1);
        // Places the cards within the call, so the group can be disabled before a frame is stepped
        // and the card still stands at 50.
        Layout.RebuildNow((RectTransform)row.Transform);
        row.Enabled = false;
        card.Size *= 2;
        Host.Step();
        Assert.Equal(new Vector3(50, 0, 0), card.LocalPosition);
    }

    [Theory]
    [InlineData("orthographic: true")]
    [InlineData("fieldOfView: 40")]
    public void Camera_canvas_fills_the_view_of_its_camera(string lens)
    {
        var camera = Spawn<Camera>("at: [3, 40, -7]\nrotation: [20, 10, 0]\ncomponents: { Camera: { " + lens + " } }");
        var image = Spawn<Image>(
            """
            components: { Canvas: { renderMode: screen-space-camera } }
            place: [{ rect: { anchor: top-right, size: 200 }, components: { Image: } }]
            """
        );
        Canvas.RootOf(image.Transform)!.WorldCamera = camera;

        AssertCovers(image.Transform, 440, 860, 100, 100);
        // The position is that of the pivot, which follows the anchor to the top right corner and
        // so lies on the view's upper edge.
        Assert.Equal(1, camera.WorldToViewportPoint(image.Transform.Position).Y, 0.001);
        // The image starts at (440, 860), so the two points lie 2 pixels inside and 2 pixels left
        // of its edge.
        Assert.Same(image, EventSystem.HitTest(new Vector2(442, 862)));
        Assert.Null(EventSystem.HitTest(new Vector2(438, 862)));
    }

    /// <summary>
    /// Compares in screen pixels with a tolerance of 0.05 for rounding; the element must be a
    /// RectTransform, or the cast throws.
    /// </summary>
    private static void AssertCovers(Transform element, float x, float y, float width, float height)
    {
        var covered = ((RectTransform)element).ScreenRect;
        Assert.Equal(
            [x, y, width, height],
            [covered.X, covered.Y, covered.Width, covered.Height],
            (a, b) => Math.Abs(a - b) < 0.05f
        );
    }
}
