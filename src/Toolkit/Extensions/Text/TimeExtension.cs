using System.Globalization;
using System.Runtime.CompilerServices;

namespace SmarterKiln;

/// <summary>Splits seconds into hours, minutes and seconds, and writes them.</summary>
public static class TimeExtension
{
    private const string DEFAULT_FORMAT = "hh:mm:ss";

    public static HMS_Time SecondToHMS(this float seconds)
    {
        var whole = (int)MathF.Floor(seconds);
        return new HMS_Time(whole / 3600, whole / 60 % 60, whole % 60 + (seconds - whole));
    }

    public static float HMSToSecond(this HMS_Time hms) => (hms.h * 60 + hms.m) * 60 + hms.s;

    /// <summary>Writes a count of seconds with a date-time pattern, whose hours run from 0 to 23.</summary>
    public static string ToDateString(this int seconds, string format = DEFAULT_FORMAT) => TimeOfDay(seconds, format);

    // A duration has no noon: its hours go on the 24-hour clock, so that 2 min 5 s does not read as 12:02:05.
    private static string TimeOfDay(double seconds, string format) =>
        DateTime
            .UnixEpoch.AddMilliseconds(Math.Round(seconds * 1000))
            .ToString(format.Replace('h', 'H'), CultureInfo.InvariantCulture);

    /// <summary>A duration as hours, minutes and seconds.</summary>
    public record struct HMS_Time(int h, int m, float s)
    {
        /// <summary>Writes "00 : 02 : 05"; the flags say whether leading parts that are 0 are shown, and seconds padded.</summary>
        [OverloadResolutionPriority(1)]
        public readonly string ToCustomString(
            bool displayHoursZeroes = true,
            bool displayMinuteZeroes = true,
            bool displaySecondZeroes = true
        )
        {
            var seconds = s.ToString(displaySecondZeroes ? "00" : null, CultureInfo.InvariantCulture);
            if (h != 0 || displayHoursZeroes)
                return $"{h:00} : {m:00} : {seconds}";
            return m != 0 || displayMinuteZeroes ? $"{m:00} : {seconds}" : seconds;
        }

        public readonly string ToCustomStringWithoutSpaces(
            bool displayHoursZeroes = true,
            bool displayMinuteZeroes = true,
            bool displaySecondZeroes = true
        ) => ToCustomString(displayHoursZeroes, displayMinuteZeroes, displaySecondZeroes).Replace(" ", "");

        /// <summary>Writes this with a date-time pattern, whose hours run from 0 to 23.</summary>
        public readonly string ToCustomString(string format = DEFAULT_FORMAT) =>
            TimeOfDay((h * 60.0 + m) * 60 + s, format);
    }
}
