/*
 * Tests the colour picker as opened from the row of a colour field. The constructor inspects a
 * white field, gives the picker a palette of two colours and opens it; the tests then drag or
 * type, and end with Validate or Cancel to see what reaches the field.
 */
namespace DebugTests;

public sealed class ColorPickerTests : OverlayTest
{
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    private readonly Dummy2 _subject;
    private readonly ColorPicker _picker;

    public ColorPickerTests()
    {
        _subject = Inspect<Dummy2>(dummy => dummy.color = Color.White);
        _picker = Window.ColorPicker;
        // The left half is green and the right half blue, so 0.1 and 0.9 across pick different
        // colours.
        var texture = new Texture(2, 1);
        texture.SetPixel(0, 0, Green);
        texture.SetPixel(1, 0, Blue);
        _picker.SetTexture(Sprite.FromTexture("halves", texture));
        Click("Open");
    }

    [Fact]
    public void Drag_picks_until_it_leaves_the_palette_and_validating_writes_the_field()
    {
        Drag(At(1.03f), At(1.04f));
        Assert.Equal(Color.White, _picker.GetColor());

        Drag(At(0.9f), At(0.9f));
        Assert.Equal(Blue, _picker.GetColor());

        // Ends outside the palette, so the last colour inside it, green, must stay picked.
        Drag(At(0.9f), At(0.1f), At(1.04f));
        Assert.Equal(Color.White, _subject.color);
        Click("Validate");

        Assert.Equal((Green, "#00FF00FF"), (_subject.color, ((ColorAgent)Row("color")).Text.Text));
        Assert.Equal(["#00FF00FF"], Infos);
        Assert.False(_picker.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The results match the finger less sensitivity times its last move: 0.8 - 1 * 0.2 = 0.6,
    /// while 9 would give -1 and stops at the edge, 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(1, 0.6f)]
    [InlineData(9, 0)]
    public void Aim_trails_the_finger_by_the_sensitivity_within_the_palette(float sensitivity, float expected)
    {
        _picker.Sensitivity = sensitivity;

        Drag(At(0.5f), At(0.6f), At(0.8f));

        Assert.Equal(At(expected).X, _picker.AimRT.Position.X, 0.01);
    }

    [Fact]
    public void Typed_code_sets_the_colour_nonsense_does_not_and_cancelling_keeps_the_field()
    {
        Assert.Equal(Color.Black, _picker.Inputfield.Label.Color);
        Drag(At(0.9f), At(0.9f));

        Type(_picker, "#000");
        Type(_picker, "xyz");
        Assert.Equal(("#000000", Color.White), (_picker.Inputfield.Text, _picker.Inputfield.Label.Color));
        Assert.False(_picker.AimRT.SceneObject.ActiveSelf);

        Click("Cancel");
        Assert.Equal((Color.White, false), (_subject.color, _picker.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Maps 0 to the left edge and 1 to the right, at mid-height; more than 1 lies outside.
    /// </summary>
    private Vector2 At(float across)
    {
        var palette = _picker.TextureRectTransform.ScreenRect;
        return palette.Min + palette.Size * new Vector2(across, 0.5f);
    }
}
