using Bots;

namespace Playtest;

/// <summary>Runs played one after another in one launch of the game, which begins with the seed.</summary>
public sealed record Launch(int Index, int Seed, int Runs)
{
    /// <summary>What stands for a launch that was given up: one stalled run, with nothing played.</summary>
    public RunReport[] GivenUp(string why) =>
        [
            new RunReport
            {
                Seed = Seed,
                Number = 1,
                Outcome = Outcome.Stalled,
                Stall = why,
                Seconds = 0f,
                SimulatedSeconds = 0.0,
                Levels = [],
                Cards = [],
                Errors = [],
                Escapes = [],
            },
        ];
}
