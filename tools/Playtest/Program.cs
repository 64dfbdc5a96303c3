/*
 * Hands the arguments to one of the subcommands below, whose result becomes the exit code of the
 * process.
 */
using System.CommandLine;
using Playtest;

var root = new RootCommand("Checks, measures and plays Tiltwood without a player.")
{
    CheckCommand.Create(),
    RunsCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
    ShotsCommand.Create(),
    LookCommand.Create(),
    MixCommand.Create(),
    LaunchWorker.Create(),
};
return root.Parse(args).Invoke();
