namespace Playtest;

/// <summary>Draws the game's own table with six enemies and the boss on it.</summary>
public sealed class CastBenchmark : DrawBenchmark
{
    public override string Name => "cast";

    protected override void Stage(HeadlessHost host)
    {
        Studio.StartAsLaunch();
        EnemyShots.Assemble(host);
    }
}
