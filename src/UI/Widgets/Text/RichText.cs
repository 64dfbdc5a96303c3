/*
 * Wraps text in rich text tags or returns single tags to be joined by the caller. Methods that
 * take a text close their own tag; Align, FontSize, VerticalOffset and the Color overload without
 * a text only open one, which holds until a closing or newer tag. Texts and names are inserted as
 * they are, so markup inside them takes effect too.
 */
using static System.FormattableString;

namespace QuillonTools.Menus.Utils;

/// <summary>Builds the markup that labels understand, and the texts of times and amounts.</summary>
public static partial class RichText
{
    public enum TextAligns
    {
        Left,
        Center,
        Right,
        BackToDefault,
    }

    public const string BackToDefaultColor = "</color>";
    public const string EndVerticalOffset = "</voffset>";

    /// <summary>
    /// BackToDefault and any undefined value give the closing tag.
    /// </summary>
    public static string Align(TextAligns alignment) =>
        alignment switch
        {
            TextAligns.Left => "<align=\"left\">",
            TextAligns.Center => "<align=\"center\">",
            TextAligns.Right => "<align=\"right\">",
            _ => "</align>",
        };

    public static string Color(Color color) => $"<color=#{Hex(color)}>";

    public static string Color(string text, Color color) => Color(color) + text + BackToDefaultColor;

    public static string Italic(string text) => $"<i>{text}</i>";

    public static string Bold(string text) => $"<b>{text}</b>";

    public static string Strikethrough(string text) => $"<s>{text}</s>";

    public static string Underline(string text) => $"<u>{text}</u>";

    public static string Font(string text, string fontAssetName) => $"<font=\"{fontAssetName}\">{text}</font>";

    public static string Mark(string text, Color markColor) => $"<mark=#{Hex(markColor)}>{text}</mark>";

    public static string Subscript(string text) => $"<sub>{text}</sub>";

    public static string Superscript(string text) => $"<sup>{text}</sup>";

    /// <summary>A size in per cent of the label's.</summary>
    public static string FontSize(int size) => Invariant($"<size={size}%>");

    /// <summary>A size as a fraction of the label's.</summary>
    public static string FontSize(float percentSize) => FontSize((int)MathF.Round(percentSize * 100f));

    /// <summary>
    /// Rounds to hundredths through an int, so 0.254f gives 0.25em and a tiny negative offset gives
    /// 0.00 without a minus sign.
    /// </summary>
    public static string VerticalOffset(float offset) =>
        Invariant($"<voffset={(int)MathF.Round(offset * 100f) / 100m:0.00}em>");

    public static string GetSpriteIcon(string name) => $"<sprite name=\"{name}\">";

    public static string GetSpriteIcon(int index) => Invariant($"<sprite index=\"{index}\">");

    /// <summary>
    /// Red, green, blue, alpha, two digits each: (1, 0.5, 0, 1) becomes FF8000FF, as 127.5 rounds
    /// to 128.
    /// </summary>
    private static string Hex(Color color) =>
        $"{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}{Byte(color.A):X2}";

    /// <summary>
    /// The clamp keeps a channel to two hex digits; 2f would otherwise give 510, which is 1FE.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Maths.Clamp01(channel) * 255f);
}
