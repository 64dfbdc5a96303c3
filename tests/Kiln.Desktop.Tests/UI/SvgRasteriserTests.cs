/*
 * Checks the pixels that SvgRasteriser makes of a sprite's SVG text. Render returns premultiplied
 * RGBA bytes with the top row first, while ToTexture gives straight colours with the rows counted
 * upwards, so one test takes a picture through both and back. The others set a picture that links
 * to files on disk against one that carries its image within itself.
 */
namespace Kiln.Desktop.Tests;

public sealed class SvgRasteriserTests : EngineTest
{
    [Fact]
    public void Picture_fills_the_size_asked_for_and_keeps_its_way_up_as_a_texture()
    {
        var sprite = Sprite.FromSvg(
            "top-half",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8' width='80' height='80'><path d='M0 0h8v4H0z' fill='red' opacity='0.6'/></svg>"
        );
        // An opacity of 0.6 makes alpha 0.6 * 255 = 153, and premultiplied red is scaled to the
        // same 153. The path covers the upper half of the view box, so the first of the two pixels
        // is red and the second empty.
        byte[] premultipliedFromTheTop = [153, 0, 0, 153, 0, 0, 0, 0];
        Assert.Equal(premultipliedFromTheTop, SvgRasteriser.Render(sprite, 1, 2));

        var texture = SvgRasteriser.ToTexture(sprite);
        // The texture keeps red at FF beside alpha 99, which is 153 in hexadecimal. Row 7 is red
        // and row 0 clear because y counts upwards here.
        Assert.Equal(("#FF000099", 0), (texture.GetPixel(7, 7).ToString(), texture.GetPixel(0, 0).A));
        Assert.Equal(premultipliedFromTheTop, SvgRasteriser.Render(Sprite.FromTexture("copy", texture), 1, 2));
    }

    [Theory]
    [InlineData("<image href='file://{0}' width='8' height='8'/>")]
    [InlineData("<use href='file://{1}#red'/>")]
    public void Picture_reads_nothing_outside_its_file_even_past_the_sprite_check(string reference)
    {
        // Files beside the sprite that the drawing library would draw, left to itself.
        var png = Path.Combine(DataFolder, "red.png");
        File.WriteAllBytes(png, PngEncoder.Encode(1, 1, [255, 0, 0, 255]));
        var svg = Path.Combine(DataFolder, "red.svg");
        File.WriteAllText(
            svg,
            "<svg xmlns='http://www.w3.org/2000/svg'><rect id='red' width='8' height='8' fill='red'/></svg>"
        );
        var sprite = Sprite.FromSvg("outside", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'/>");
        // The check refuses such a file, so it is set in behind it.
        typeof(Sprite)
            .GetProperty(nameof(Sprite.Source))!
            .SetValue(
                sprite,
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'>"
                    + string.Format(reference, png, svg)
                    + "</svg>"
            );

        Assert.All(SvgRasteriser.Render(sprite, 4, 4), value => Assert.Equal(0, value));
    }

    [Fact]
    public void Picture_held_in_a_data_link_is_drawn()
    {
        var png = Convert.ToBase64String(PngEncoder.Encode(1, 1, [255, 0, 0, 255]));
        var sprite = Sprite.FromSvg(
            "inside",
            $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><image href='data:image/png;base64,{png}' width='8' height='8'/></svg>"
        );

        Assert.Equal([255, 0, 0, 255], SvgRasteriser.Render(sprite, 1, 1));
    }
}
