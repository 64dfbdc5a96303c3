/*
 * Plays whole seeded runs through FreshGame and checks the reports: no run may hold a fault, and
 * the seed alone must decide how the game goes.
 */
using Bots;

namespace Playthrough;

/// <summary>A short, seeded form of <c>./playtest runs</c>.</summary>
public class PlaytestTests
{
    [Theory]
    [InlineData(Skill.Idle, 60, false)]
    [InlineData(Skill.Good, 20, true)]
    [InlineData(Skill.Monkey, 60, true)]
    [InlineData(Skill.Monkey, 144, false)]
    public void Run_reaches_its_end_without_a_fault(Skill skill, int framesPerSecond, bool stalls)
    {
        // The frame rate doubles as the seed, so the two Monkey cases also play different games.
        var plan = new RunPlan(skill, Seed: framesPerSecond) { FramesPerSecond = framesPerSecond, Stalls = stalls };

        AssertNoFault(FreshGame.Play(plan));
    }

    [Fact]
    public void One_seed_gives_one_game()
    {
        int[] seeds = [7, 7, 8];

        // The games run side by side, but AsOrdered keeps the results in the seeds' order, so 0
        // and 1 share seed 7 and 2 has seed 8.
        var runs = seeds.AsParallel().AsOrdered().Select(seed => FreshGame.Play(new(Skill.Casual, seed))).ToArray();

        Assert.All(runs, AssertNoFault);
        Assert.Equal(new Summary(runs[0]).Digest, new Summary(runs[1]).Digest);
        Assert.NotEqual(runs[0][0].Seconds, runs[2][0].Seconds);
    }

    private static void AssertNoFault(RunReport[] runs)
    {
        if (runs.SelectMany(run => run.Faults).ToArray() is [_, ..] faults)
            Assert.Fail(string.Join('\n', faults.Take(5)));
    }
}
