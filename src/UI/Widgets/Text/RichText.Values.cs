/*
 * Formats times, amounts and values with an icon beside them. The iconed overloads differ only in
 * how the icon is named and whether the value is a number; the number overloads turn it into
 * digits and call the string ones, which end in IconThenValue or ValueThenIcon. All numbers are
 * written with the invariant culture, so the device's language doesn't change them.
 */
using System.Globalization;

namespace QuillonTools.Menus.Utils;

public static partial class RichText
{
    public enum TimeFormats
    {
        FourDigits,
        ThreeDigits,
    }

    public enum ClampTypes
    {
        Floor,
        Round,
        Ceil,
    }

    /// <summary>
    /// Whole thousands, then a single digit for the hundreds.
    /// </summary>
    public const string K_FORMAT = "{0}.{1} K";
    public const int TEN_K_INT = 10000;
    public const int K_INT = 1000;
    public const int C_INT = 100;

    private const float IconedOffset = 0.25f;

    /// <summary>Minutes and seconds, rounded up to whole seconds.</summary>
    public static string GetTimeString(float time, TimeFormats format = TimeFormats.ThreeDigits)
    {
        // 61.2 seconds round up to 62, which gives 1:02, or 01:02 with FourDigits. There are no
        // hours, so 3600 seconds read 60:00.
        var (minutes, seconds) = Math.DivRem((int)MathF.Ceiling(time), 60);
        var pattern = format == TimeFormats.FourDigits ? "{0:00}:{1:00}" : "{0}:{1:00}";
        return string.Format(CultureInfo.InvariantCulture, pattern, minutes, seconds);
    }

    public static string GetCurrencyString(float value, bool compressAtTenK = true, ClampTypes clamp = ClampTypes.Floor)
    {
        // The clamp mode only settles the fraction of the amount. Round takes halves to the even
        // number, so 2.5 becomes 2.
        var amount = (long)(
            clamp switch
            {
                ClampTypes.Round => MathF.Round(value),
                ClampTypes.Ceil => MathF.Ceiling(value),
                _ => MathF.Floor(value),
            }
        );
        // The limit is tested on the rounded amount, so 9999.5 with Ceil reads 10.0 K. Integer
        // division then cuts off the rest whatever the clamp mode: 12990 gives 12 and 990 / 100 =
        // 9, so 12.9 K.
        return compressAtTenK && amount >= TEN_K_INT
            ? string.Format(CultureInfo.InvariantCulture, K_FORMAT, amount / K_INT, amount % K_INT / C_INT)
            : Decimal(amount);
    }

    public static string GetLeftIconedValue(string value, int iconIndex, float verticalOffset = IconedOffset) =>
        IconThenValue(GetSpriteIcon(iconIndex), value, verticalOffset);

    public static string GetLeftIconedValue(string value, string iconName, float verticalOffset = IconedOffset) =>
        IconThenValue(GetSpriteIcon(iconName), value, verticalOffset);

    public static string GetLeftIconedValue(int value, int iconIndex, float verticalOffset = IconedOffset) =>
        GetLeftIconedValue(Decimal(value), iconIndex, verticalOffset);

    public static string GetLeftIconedValue(int value, string iconName, float verticalOffset = IconedOffset) =>
        GetLeftIconedValue(Decimal(value), iconName, verticalOffset);

    public static string GetRightIconedValue(string value, int iconIndex, float verticalOffset = IconedOffset) =>
        ValueThenIcon(value, GetSpriteIcon(iconIndex), verticalOffset);

    public static string GetRightIconedValue(string value, string iconName, float verticalOffset = IconedOffset) =>
        ValueThenIcon(value, GetSpriteIcon(iconName), verticalOffset);

    public static string GetRightIconedValue(int value, int iconIndex, float verticalOffset = IconedOffset) =>
        GetRightIconedValue(Decimal(value), iconIndex, verticalOffset);

    public static string GetRightIconedValue(int value, string iconName, float verticalOffset = IconedOffset) =>
        GetRightIconedValue(Decimal(value), iconName, verticalOffset);

    private static string IconThenValue(string icon, string value, float offset) =>
        $"{Enlarged(icon)}{VerticalOffset(offset)} {value}";

    /// <summary>
    /// The offset ends before the icon, so it moves only the value.
    /// </summary>
    private static string ValueThenIcon(string value, string icon, float offset) =>
        $"{VerticalOffset(offset)}{value}{EndVerticalOffset} {Enlarged(icon)}";

    /// <summary>
    /// These are the int overloads of FontSize, which take per cent. The float overload takes a
    /// fraction, so 150f would mean 15000 %.
    /// </summary>
    private static string Enlarged(string icon) => FontSize(150) + icon + FontSize(100);

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
