using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Creates the textures that the UI is drawn from.</summary>
internal static class GlTextures
{
    /// <summary>A smoothly filtered texture that does not repeat; without pixels, it is to be filled in later.</summary>
    public static unsafe uint Load(ReadOnlySpan<byte> pixels, int width, int height, PixelFormat format)
    {
        var texture = new Texture2D { Mipmaps = 1 };
        fixed (byte* data = pixels)
            texture.Id = Rlgl.LoadTexture(data, width, height, format, 1);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture.Id;
    }
}
