using Bots;

namespace Playtest;

/// <summary>Every level in mid-play, just after a hit, with a bot at the flippers.</summary>
public sealed class LevelShots : IShotSet
{
    private const string Folder = "levels/";

    public string Name => "levels";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        var game = new Autoplay(host, new RunPlan(Skill.Good, Seed: 1));
        game.Launch();
        var lastHit = 0f;
        Battlefield.DamageDealt += _ => lastHit = Time.Now;

        foreach (var level in ProjectSettings.Current.ScenePaths.Where(path => path.StartsWith(Folder)))
        {
            game.Enter(new LevelTrial(level, Stage: 4));

            // The card about a new enemy covers part of the table, so the first touch waits until it has gone.
            host.Run(5f);
            game.PlayUntil(() => game.Referee.Table.Balls.Count > 0);
            var launch = Time.Now;
            game.PlayUntil(() => Time.Now > launch + 3f || lastHit > launch + 1.2f);
            host.Run(0.1f);
            yield return $"level-{level[Folder.Length..].Replace('/', '-')}";
        }
    }
}
