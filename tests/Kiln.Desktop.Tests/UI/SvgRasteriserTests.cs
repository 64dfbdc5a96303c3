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
        byte[] premultipliedFromTheTop = [153, 0, 0, 153, 0, 0, 0, 0];
        Assert.Equal(premultipliedFromTheTop, SvgRasteriser.Render(sprite, 1, 2));

        var texture = SvgRasteriser.ToTexture(sprite);
        Assert.Equal(("#FF000099", 0), (texture.GetPixel(7, 7).ToString(), texture.GetPixel(0, 0).A));
        Assert.Equal(premultipliedFromTheTop, SvgRasteriser.Render(Sprite.FromTexture("copy", texture), 1, 2));
    }
}
