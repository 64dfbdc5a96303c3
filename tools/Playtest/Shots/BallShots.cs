/*
 * Sets one mushroom for each kind of ball, serves the balls from below them, then yields a name at
 * each moment to be pictured.
 */
using Bots;

namespace Playtest;

/// <summary>The six kinds of ball side by side, in flight and as each strikes an enemy.</summary>
public sealed class BallShots : IShotSet
{
    public string Name => "balls";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        var kinds = Enum.GetValues<BallType>();
        // Three columns at x -4.4, 0 and 4.4; kinds before Split aim at the row at y 11, the
        // others at 19.
        var targets = kinds
            .Select(kind => new Vector2((int)kind % 3 * 4.4f - 4.4f, kind < BallType.Split ? 11f : 19f))
            .ToArray();
        var table = new PracticeTable(
            host,
            string.Join(
                ", ",
                targets.Select(at =>
                    FormattableString.Invariant($"{{ template: enemies/mushroom, at: [{at.X}, {at.Y}] }}")
                )
            )
        );

        // The kind's number is the index, which needs enum values that run from 0 without gaps.
        foreach (var kind in kinds)
            table.Serve(targets[(int)kind] - new Vector2(0.3f, 5.8f), new Vector2(0f, 20f), kind);
        host.Run(0.15f);
        yield return "balls-in-flight";
        host.Run(0.15f);
        yield return "balls-striking";
        host.Run(0.17f);
        yield return "balls-after-the-hit";
    }
}
