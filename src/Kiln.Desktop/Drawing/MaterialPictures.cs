using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Keeps the textures and sprites of materials on the graphics card.</summary>
internal sealed class MaterialPictures : IDisposable
{
    private const int SmallestSprite = 64;
    private const int LargestSprite = 2048;
    private const int MipmapBiasInPercent = 0x4000;

    private readonly Dictionary<object, Uploaded> _pictures = [];

    /// <param name="Revision">A texture's version, or the size at which a sprite was drawn.</param>
    public readonly record struct Uploaded(Texture2D Texture, bool IsOpaque, int Revision);

    /// <summary>The material's picture, sharp at a size on screen; none when it has no picture.</summary>
    public Uploaded? Of(Material material, float sizeInPixels)
    {
        if (material.Sprite is { } sprite)
        {
            int size = (int)
                BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(sizeInPixels, SmallestSprite, LargestSprite));
            return _pictures.TryGetValue(sprite, out Uploaded drawn) && drawn.Revision >= size
                ? drawn
                : Draw(sprite, size);
        }
        if (material.Texture is not { } texture)
            return null;
        return _pictures.TryGetValue(texture, out Uploaded known) && known.Revision == texture.Version
            ? known
            : Copy(texture);
    }

    /// <summary>A sprite and a gradient, which the driver reads in different ways.</summary>
    public uint[] OneOfEachKind(Sprite anySprite) =>
        [Draw(anySprite, SmallestSprite).Texture.Id, Upload(this, 2, 2, new byte[16], 0).Texture.Id];

    public static unsafe Raylib_cs.Image AsImage(byte* rgba, int width, int height) =>
        new()
        {
            Data = rgba,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

    public void Dispose()
    {
        foreach (Uploaded picture in _pictures.Values)
            Raylib.UnloadTexture(picture.Texture);
    }

    private Uploaded Draw(Sprite sprite, int size) =>
        Upload(sprite, size, size, SvgRasteriser.Render(sprite, size, size, upsideDown: true), size);

    private Uploaded Copy(Texture texture)
    {
        byte[] pixels = [.. texture.Pixels];
        for (int i = 0; i < pixels.Length; i++)
            if (i % 4 != 3)
                pixels[i] = (byte)(pixels[i] * pixels[i | 3] / 255);
        return Upload(texture, texture.Width, texture.Height, pixels, texture.Version);
    }

    private unsafe Uploaded Upload(object source, int width, int height, byte[] premultiplied, int revision)
    {
        if (_pictures.TryGetValue(source, out Uploaded old))
            Raylib.UnloadTexture(old.Texture);

        Texture2D texture;
        fixed (byte* data = premultiplied)
            texture = Raylib.LoadTextureFromImage(AsImage(data, width, height));
        if (source is Sprite)
        {
            // Left alone, the driver often stretches a smaller copy, which blurs.
            Raylib.GenTextureMipmaps(ref texture);
            Rlgl.TextureParameters(texture.Id, MipmapBiasInPercent, -60);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

        // A gradient's two ends differ, and would bleed into each other.
        Raylib.SetTextureWrap(
            texture,
            source is Sprite or (Texture and not GradientTexture) ? TextureWrap.Repeat : TextureWrap.Clamp
        );

        bool isOpaque = true;
        for (int i = 3; i < premultiplied.Length && isOpaque; i += 4)
            isOpaque = premultiplied[i] == byte.MaxValue;
        return _pictures[source] = new Uploaded(texture, isOpaque, revision);
    }
}
