/*
 * Enters the intro, the boss level and one small level for each setting through a single Autoplay,
 * and names several moments of each. The outros are reached by real play: the bot plays until the
 * path to victory starts, and the waits count from there.
 */
using Bots;
using QuillonFramework;

namespace Playtest;

/// <summary>The opening of a run, the boss's entrance, and the way out of each setting, a few moments of each.</summary>
public sealed class CinematicShots : IShotSet
{
    private static readonly string[] Settings = ["meadow", "deep-wood", "hollow"];

    public string Name => "cinematics";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        // Each setting's table with a single minion, so that little play is needed before the way
        // out.
        foreach (var setting in Settings)
            ContentLibrary.AddText(
                $"levels/{setting}",
                $"{{ extends: tables/{setting}, place: [{{ template: enemies/minion, at: [0, 15] }}] }}"
            );
        var game = new Autoplay(host, new RunPlan(Skill.Good, Seed: 1));
        game.Launch();

        // Select is lazy: each wait runs only when the next name is asked for, after the last
        // picture. The waits add up, so the intro is seen at 0.4, 0.9, 2.2 and 3.4.
        IEnumerable<string> Moments(string name, params float[] waits) =>
            waits.Select(
                (wait, i) =>
                {
                    host.Run(wait);
                    return $"{name}-{i + 1}";
                }
            );

        game.Enter(new LevelTrial("levels/intro", Stage: 1));
        foreach (var shot in Moments("intro", 0.4f, 0.5f, 1.3f, 1.2f))
            yield return shot;
        game.Enter(new LevelTrial("levels/boss", Stage: 11));
        foreach (var shot in Moments("boss", 0.4f, 0.5f, 0.7f, 1.2f))
            yield return shot;

        var hasSetOff = false;
        PlayerPathToVictoryHandler.PlayerPathToVictoryStarted += () => hasSetOff = true;
        foreach (var setting in Settings)
        {
            game.Enter(new LevelTrial($"levels/{setting}", Stage: 2));
            // Cleared after entering, as the flag still holds true from the setting before and
            // would end PlayUntil at once.
            hasSetOff = false;
            game.PlayUntil(() => hasSetOff);
            foreach (var shot in Moments($"outro-{setting}", 0.4f, 0.8f))
                yield return shot;
        }
    }
}
