using System.Runtime.CompilerServices;
using System.Text;
using SkiaSharp;
using Svg;
using Svg.Model;
using Svg.Skia;

namespace Kiln.Desktop;

/// <summary>Draws sprites into pixels.</summary>
public static class SvgRasteriser
{
    private static readonly ConditionalWeakTable<Sprite, SKSvg> Parsed = [];

    /// <summary>The sprite stretched to a size: premultiplied red, green, blue and opacity, from the top row down.</summary>
    public static byte[] Render(Sprite sprite, int width, int height, bool upsideDown = false)
    {
        using var bitmap = Draw(sprite, width, height, upsideDown);
        return bitmap.Bytes;
    }

    /// <summary>Reads a sprite ahead of its first drawing, which takes far longer than the drawing itself.</summary>
    public static void Prepare(Sprite sprite) => Draw(sprite, 8, 8, upsideDown: false).Dispose();

    /// <summary>Hands the pixels of <see cref="Render"/> to the graphics card, with no copy for the collector to clear.</summary>
    internal static uint Upload(Sprite sprite, int width, int height)
    {
        using var bitmap = Draw(sprite, width, height, upsideDown: false);
        return GlTextures.Load(bitmap.GetPixelSpan(), width, height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
    }

    /// <summary>The sprite at its own size, for reading its pixels.</summary>
    public static Texture ToTexture(Sprite sprite)
    {
        var texture = new Texture((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
        using var bitmap = Draw(sprite, texture.Width, texture.Height, upsideDown: true);
        using var drawn = SKImage.FromBitmap(bitmap);
        using var straight = new SKBitmap(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
        drawn.ReadPixels(straight.Info, straight.GetPixels());
        texture.Replace(texture.Width, texture.Height, straight.Bytes);
        return texture;
    }

    private static SKBitmap Draw(Sprite sprite, int width, int height, bool upsideDown)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();

        // A texture's rows run from the bottom up.
        var isTexture = sprite.Source.Length == 0;
        if (upsideDown != isTexture)
            canvas.Scale(1, -1, 0, height / 2f);
        if (isTexture)
        {
            var info = new SKImageInfo(
                sprite.Texture.Width,
                sprite.Texture.Height,
                SKColorType.Rgba8888,
                SKAlphaType.Unpremul
            );
            using var pixels = SKImage.FromPixelCopy(info, sprite.Texture.Pixels);
            canvas.DrawImage(pixels, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear));
        }
        else if (Parsed.GetValue(sprite, Parse).Picture is { } picture)
        {
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        return bitmap;
    }

    // A sprite may refer only to its own elements and to pictures in data: links, which the sprite check holds to; the
    // library is told so too, so that it reads nothing from the disk or the network whatever a file names.
    private static readonly SvgDocumentLoadOptions OwnFileOnly = new()
    {
        ProcessingMode = SvgProcessingMode.SecureStatic,
        ExternalResources = SvgExternalResourcePolicy.SameDocumentAndDataOnly,
    };

    static SvgRasteriser()
    {
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
    }

    private static SKSvg Parse(Sprite sprite)
    {
        var svg = new SKSvg();
        svg.Settings.EnableJavaScript = false;
        svg.Settings.EnableExternalJavaScript = false;
        svg.Settings.EnableSvgFonts = false;
        svg.Settings.EnableTextReferences = false;
        svg.Settings.EnableBrokenImagePlaceholders = false;
        try
        {
            using var source = new MemoryStream(Encoding.UTF8.GetBytes(sprite.Source), writable: false);
            svg.Load(source, new SvgParameters(null, null, null, OwnFileOnly));
        }
        catch (Exception exception)
        {
            EngineLog.Error($"The sprite {sprite.Name} cannot be drawn: {exception.Message}");
        }
        return svg;
    }
}
