/*
 * Turns the command line into a RunPlan, has Tournament.Play carry it out, and reports through
 * Summary and SummaryPrinter. The validators turn down bad combinations and numbers before the
 * action runs, so the action reads its values without checking them again. Some options mean
 * something different when left out than at any value; for those the code asks GetResult, which is
 * null only when the option was not given and has no default.
 */
using System.CommandLine;
using Bots;

namespace Playtest;

/// <summary><c>playtest runs</c>: lets bots play whole runs, or one level many times, and reports how it went.</summary>
public static class RunsCommand
{
    /// <summary>A launch costs far more than a level does.</summary>
    private const int TrialsPerLaunch = 10;

    public static Command Create()
    {
        var count = Number("--count", "How many runs to play.", 1, usual: 20);
        var seed = Number("--seed", "The first run's seed; the others count up from it.", 0, usual: 1);
        var skill = new Option<Skill>("--skill")
        {
            Description = "Who plays.",
            DefaultValueFactory = _ => Skill.Casual,
        };
        var firstRun = new Option<bool>("--first-run") { Description = "Play a new player's list of levels." };
        var fps = Number("--fps", "Frames a second.", 1, usual: 60);
        var stalls = new Option<bool>("--stalls") { Description = "Let a frame take a whole second now and then." };
        var level = new Option<string>("--level") { Description = "Play only this level, such as levels/intro." };
        var stage = Number("--stage", "The place of that level in the run, from 1.", 1, usual: 2);
        // Has no usual value on purpose of the check below: with a default, GetResult would never
        // be null and the level's usual cards could not be told from a given number.
        var cards = Number("--cards", "The ball cards taken before that level; as usual by then when left out.", 0);
        // Also without a usual value, since both the validator and the choice of runs for each
        // launch ask whether it was given.
        var inARow = Number(
            "--in-a-row",
            "Runs that share a launch and its data folder, which saves compiling the game anew: 1, or 10 with --level.",
            1
        );
        var jobs = Number("--jobs", "How many runs to play at once.", 1, usual: Environment.ProcessorCount);
        var wallLimit = Number(
            "--wall-limit",
            "Seconds of wall time that a run may take before it counts as a stall.",
            1,
            usual: 600
        );
        var json = new Option<bool>("--json") { Description = "Print the figures as one JSON object." };

        var command = new Command("runs", "Let bots play the game without a window.")
        {
            count,
            seed,
            skill,
            firstRun,
            fps,
            stalls,
            level,
            stage,
            cards,
            inARow,
            jobs,
            wallLimit,
            json,
        };
        command.Validators.Add(arguments =>
        {
            var path = arguments.GetValue(level);
            if (arguments.GetValue(firstRun) && (path is not null || arguments.GetResult(inARow) is not null))
                arguments.AddError("--first-run goes with neither --level nor --in-a-row.");
            // The level's name is its path below the content folder without the ending:
            // levels/intro is looked up as levels/intro.yaml.
            if (path is not null && !File.Exists(Path.Combine(Isolation.Repository.ContentFolder, path + ".yaml")))
                arguments.AddError($"There is no level {path}.");
        });
        command.SetAction(arguments =>
        {
            // A null trial means whole runs, and --stage then has no effect.
            var trial = arguments.GetValue(level) is { } path ? new LevelTrial(path, arguments.GetValue(stage)) : null;
            // Zero cards is a valid wish, so the test is whether the option was given and not
            // whether its value is 0.
            if (trial is not null && arguments.GetResult(cards) is not null)
                trial = trial with { Cards = arguments.GetValue(cards) };
            var plan = new RunPlan(arguments.GetValue(skill), arguments.GetValue(seed))
            {
                FirstRun = arguments.GetValue(firstRun),
                FramesPerSecond = arguments.GetValue(fps),
                Stalls = arguments.GetValue(stalls),
                Trial = trial,
            };

            // A given --in-a-row comes first, so --level with --in-a-row 3 plays 3 to a launch,
            // --level alone plays 10, and whole runs get a launch each.
            var perLaunch =
                arguments.GetResult(inARow) is not null ? arguments.GetValue(inARow)
                : trial is null ? 1
                : TrialsPerLaunch;
            var (reports, speedup) = Tournament.Play(
                plan,
                arguments.GetValue(count),
                perLaunch,
                arguments.GetValue(jobs),
                TimeSpan.FromSeconds(arguments.GetValue(wallLimit))
            );
            var summary = new Summary(reports) { Speedup = speedup };
            if (arguments.GetValue(json))
                SummaryPrinter.PrintJson(summary, reports);
            else
                SummaryPrinter.PrintTables(summary);
            // Faults are printed after either form of the figures, and a single one in any run
            // makes the exit code 1.
            SummaryPrinter.PrintFaults(reports);
            return reports.Any(run => run.Faults.Any()) ? 1 : 0;
        });
        return command;
    }

    /// <summary>
    /// Makes a whole-number option with a lower bound. Leaving out the usual value gives it no
    /// default, which GetResult then shows as null.
    /// </summary>
    private static Option<int> Number(string name, string description, int least, int? usual = null)
    {
        var option = new Option<int>(name) { Description = description };
        if (usual is { } value)
            option.DefaultValueFactory = _ => value;
        option.Validators.Add(given =>
        {
            // Only a single token that reads as a number is compared, so --fps 0 gets this
            // message, while a word such as --fps fast is left to the parser's own error. A
            // default has no token and is not checked, so it must itself keep to the bound.
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var number) && number < least)
                given.AddError($"{name} is at least {least}.");
        });
        return option;
    }
}
