/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. Arithmetic acts on
 * all four channels, opacity included, and does not clamp, so sums may leave 0 to 1 until ToByte
 * brings them back. TryParseHtml reads hex digits itself and sends text without a "#" through
 * HtmlColorNames, whose answer it parses in turn.
 */
using System.Globalization;

namespace Kiln;

/// <summary>Red, green, blue and opacity, each from 0 to 1, as they appear on screen.</summary>
[Serializable]
public record struct Color
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f) => (R, G, B, A) = (r, g, b, a);

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from * (1f - t) + to * t;

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Clamps first, since a sum may lie outside 0 to 1, then adds a half so that the cast rounds
    /// instead of cutting off: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" and the basic HTML colour names.</summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The names map to "#" texts, so this call goes only one level deep.
        if (!text.StartsWith('#'))
            return HtmlColorNames.TryGet(text, out var hex) && TryParseHtml(hex, out color);

        var digits = text[1..];
        if (digits.Length is not (3 or 4 or 6 or 8))
            return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;
        var width = digits.Length > 4 ? 8 : 4;
        var full = (1u << width) - 1;
        // Three or six digits carry no opacity, so an opaque one is appended: "#f80" becomes
        // 0xf80f, which reads as 1, 8/15, 0 and 1.
        if (digits.Length % 3 == 0)
            bits = (bits << width) | full;
        float Channel(int place) => ((bits >> (place * width)) & full) / (float)full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBB" or "RRGGBBAA", without a leading "#".</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}" + (withAlpha ? $"{ToByte(A):X2}" : "");

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    public override readonly string ToString() => "#" + ToHex(withAlpha: true);

    [Shorthand]
    private static Color From(string text) => Palette.Parse(text);
}
