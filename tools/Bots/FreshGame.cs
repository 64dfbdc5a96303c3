using Isolation;

namespace Bots;

/// <summary>Plays in a game of its own: fresh statics, the repository's content and an empty data folder.</summary>
public static class FreshGame
{
    /// <param name="times">How many runs are played one after another, in one launch. A stall ends them early.</param>
    public static RunReport[] Play(RunPlan plan, int times = 1) =>
        FreshContext.Run(() =>
        {
            using var dataFolder = new TemporaryFolder();
            var session = new HeadlessSession(dataFolder.Path, plan.Seed);
            session.UseGameContent();
            var game = new Autoplay(session.Host, plan);
            List<RunReport> reports = [];
            while (reports.Count < times && reports.LastOrDefault()?.Stall is null)
                reports.Add(game.PlayRun());
            return reports.ToArray();
        });
}
