/*
 * Checks that Sprite.FromSvg takes a sprite's size and border from the attributes of the SVG's
 * root element, and throws on text that gives no size or is not well-formed.
 */
namespace Kiln.Tests;

public sealed class SpriteTests : EngineTest
{
    [Theory]
    [InlineData("viewBox='5 5 120 60' width='12' height='6' data-border='1 2 3 4'", 4)]
    [InlineData("width='120px' height='60' data-border='9'", 9)]
    public void Size_and_border_come_from_the_file(string attributes, float bottom)
    {
        // Where both are given, the viewBox's 120 by 60 wins over width and height.
        var sprite = Sprite.FromSvg("panel", $"<svg {attributes}/>");
        Assert.Equal((new Vector2(120, 60), bottom), (sprite.Size, sprite.Border.Bottom));
    }

    [Theory]
    [InlineData("<svg/>", typeof(InvalidDataException))]
    [InlineData("<svg viewBox='0 0 9 9'><g></svg>", typeof(System.Xml.XmlException))]
    public void Broken_file_is_refused(string source, Type error) =>
        Assert.IsAssignableFrom(error, Record.Exception(() => Sprite.FromSvg("bad", source)));
}
