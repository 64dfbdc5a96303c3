/*
 * Holds the limits for figures such as speedup and longKeysSeconds, under the same names that the
 * benchmarks report them by, and puts the verdict on a value into words.
 */
namespace Playtest;

/// <summary>The bounds that one of the benchmarks' figures has to keep.</summary>
public sealed record Target(string Name, double AtLeast = 0, double AtMost = double.PositiveInfinity)
{
    public static readonly Target[] All =
    [
        new("speedup", AtLeast: 50),
        new("stepOverPhysics", AtMost: 3),
        new("bytesPerQuietFrame", AtMost: 0),
        new("frameMsMedian", AtMost: 16.7),
        new("frameMsP99", AtMost: 33),
        new("inputLagFrames", AtMost: 1),
        new("firstFrameSeconds", AtMost: 1.5),
        new("peakMegabytes", AtMost: 400),
        new("longKeysSeconds", AtMost: 2),
    ];

    /// <summary>
    /// Both bounds are inclusive, so exactly 3 still holds for stepOverPhysics. Only one is named
    /// in the text: the lower if it is above 0, else the upper.
    /// </summary>
    public string Judge(double value) =>
        (value >= AtLeast && value <= AtMost ? "holds" : "MISSES")
        + (AtLeast > 0 ? $" (at least {AtLeast})" : $" (at most {AtMost})");
}
