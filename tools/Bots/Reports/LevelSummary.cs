namespace Bots;

/// <summary>The figures of all the plays of one level, or of one stage. Fractional ones are means over the plays.</summary>
public sealed class LevelSummary(LevelPlay[] plays, int lost)
{
    public int Played => plays.Length;

    public int Cleared => plays.Count(play => play.Cleared);

    /// <summary>The runs that ended here in defeat.</summary>
    public int Lost => lost;

    public double Stage => Mean(play => play.Stage);

    public double HealthAtStart => Mean(play => play.HealthAtStart);

    public double BallsOwned => Mean(play => play.BallsOwned);

    public double Seconds => Mean(play => play.Seconds);

    public double Rounds => Mean(play => play.RoundSeconds.Length);

    public double MedianRoundSeconds => Statistics.Median(plays.SelectMany(play => play.RoundSeconds));

    public double DamageTaken => Mean(play => play.DamageTaken);

    public int Balls => plays.Sum(play => play.Balls);

    public int StuckBalls => plays.Sum(play => play.StuckAt.Length);

    /// <summary>The places at which balls got stuck most often.</summary>
    public string[] Pockets =>
        [
            .. plays
                .SelectMany(play => play.StuckAt)
                .CountBy(place => $"[{place.X:0}, {place.Y:0}]")
                .OrderByDescending(pocket => pocket.Value)
                .Take(3)
                .Select(pocket => $"{pocket.Value} at {pocket.Key}"),
        ];

    private double Mean(Func<LevelPlay, float> figure) => Statistics.Ratio(plays.Sum(figure), plays.Length);
}
