using Bots;

namespace Playtest;

/// <summary>Every board piece at rest, and again as a ball works it.</summary>
public sealed class PieceShots : IShotSet
{
    private static readonly (Vector2 At, Vector2 Velocity)[] Throws =
    [
        (new(-6.2f, 11f), new(0f, 5f)), // lane
        (new(-4.9f, 7.2f), new(-10f, 3f)), // slingshot
        (new(-2.2f, 10.4f), new(-3f, 12f)), // bumper
        (new(0f, 5f), new(0f, 12f)), // multiplier
        (new(4.2f, 8.6f), new(0f, 12f)), // portal
        (new(-4.2f, 8f), new(4f, 14f)), // switch
        (new(4.6f, 17.9f), new(0f, 14f)), // ball killer
        (new(-4.4f, 13.6f), new(4f, 12f)), // barrel
        (new(2.8f, 13f), new(-2f, 6f)), // magnet
        (new(0f, 0.8f), new(0f, -10f)), // drain
    ];

    public string Name => "pieces";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        var table = new PracticeTable(host, "{ template: showcase/pieces }");
        yield return "pieces";

        foreach (var (at, velocity) in Throws)
            table.Serve(at, velocity);
        host.Run(0.13f);
        yield return "pieces-struck";
        host.Run(0.37f);
        yield return "pieces-after";
    }
}
