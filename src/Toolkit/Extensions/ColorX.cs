using System.Globalization;

namespace QuillonTools.Core.Extensions;

/// <summary>Helpers for colours.</summary>
public static class ColorX
{
    /// <summary>Reads "ff8c32", without a leading "#", as an opaque colour.</summary>
    public static Color HexToColor(this string s)
    {
        if (s.Length < 6)
            throw new FormatException($"'{s}' is not six hexadecimal digits.");
        return Color.FromBytes(ByteAt(0), ByteAt(2), ByteAt(4));

        byte ByteAt(int start) => byte.Parse(s.AsSpan(start, 2), NumberStyles.AllowHexSpecifier);
    }

    /// <summary>The other colour with this one's opacity.</summary>
    public static Color WithColor(this Color a, Color b) => b.WithAlpha(a.A);

    public static Color WithAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>A new texture of this one colour.</summary>
    public static Texture ToTexture2D(this Color color, int _width = 1, int _height = 1)
    {
        var texture = new Texture(_width, _height);
        for (var pixel = 0; pixel < _width * _height; pixel++)
            texture.SetPixel(pixel % _width, pixel / _width, color);
        texture.Apply();
        return texture;
    }
}
