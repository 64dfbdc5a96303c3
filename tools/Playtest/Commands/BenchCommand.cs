/*
 * Plays two roles, told apart by --here. Without it, Report builds the game and starts this tool
 * again for each name with --here. In that process RunHere makes the benchmark, runs it in a
 * session on a temporary data folder, and its figures are printed as JSON. Report reads them back,
 * sets them against the targets, and prints tables or one JSON object. Both roles share
 * JsonOptions, so a change there has to suit writing and reading alike.
 */
using System.CommandLine;
using System.Text.Json;
using Isolation;

namespace Playtest;

/// <summary>
/// <c>playtest bench</c>: runs the benchmarks one after another, each in a process of its own on the built game, and
/// prints their figures.
/// </summary>
public static class BenchCommand
{
    private static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
    };

    // Some hundred messages are logged in a benchmark; the session's copy of them must not grow in a measured frame.
    private const int LogRoom = 1024;

    public static Command Create()
    {
        // Entries.Of makes an instance of each benchmark to read its name, so their constructors
        // run whenever this command is created and should stay cheap.
        var benchmarks = Entries.Of<IBenchmark>(benchmark => benchmark.Name);
        string[] all = [.. benchmarks.Keys.Order()];

        var json = new Option<bool>("--json") { Description = "Print the figures as JSON." };
        var here = new Option<string>("--here") { Description = "Run one benchmark in this process, for a profiler." };
        var names = new Argument<string[]>("name") { Description = "The benchmarks to run; all when left out." };
        here.AcceptOnlyFromAmong(all);
        names.AcceptOnlyFromAmong(all);

        var command = new Command("bench", "Measure speed and allocations.") { json, here, names };
        command.SetAction(arguments =>
        {
            // A name given to --here wins over the listed names.
            var chosen =
                arguments.GetValue(here) is { } one ? [one]
                : arguments.GetValue(names) is { Length: > 0 } named ? named
                : all;
            if (chosen.Any(name => Entries.Make<IBenchmark>(benchmarks[name]).OpensWindow) && !VirtualScreen.CanStart())
                return 1;
            if (arguments.GetValue(here) is { } name)
                Console.WriteLine(JsonSerializer.Serialize(RunHere(benchmarks[name]), JsonOptions));
            else
                Report(chosen, arguments.GetValue(json));
            return 0;
        });
        return command;
    }

    private static void Report(string[] names, bool asJson)
    {
        BuiltGame.Build();
        var results = new OrderedDictionary<string, Measurement[]>();
        foreach (var name in names)
        {
            var printed = BuiltGame.RunTool("bench", "--here", name);
            results[name] = JsonSerializer.Deserialize<Measurement[]>(printed, JsonOptions)!;
            if (!asJson)
                Print(name, results[name]);
        }

        // The join keeps only figures that bear a target's name, in the order of the targets, and
        // puts the verdict where the unit was.
        var judged = Target
            .All.Join(
                results.Values.SelectMany(figures => figures),
                target => target.Name,
                figure => figure.Name,
                (target, figure) => figure with { Unit = target.Judge(figure.Value) }
            )
            .ToArray();
        if (asJson)
        {
            // The lambda returns object so that the raw results can stand beside the numbers; two
            // judged figures of one name would throw here.
            var figures = judged.ToDictionary(figure => figure.Name, object (figure) => figure.Value);
            figures["benchmarks"] = results;
            Console.WriteLine(JsonSerializer.Serialize(figures, JsonOptions));
        }
        else if (judged.Length > 0)
            Print("targets", judged);
    }

    private static Measurement[] RunHere(Type type)
    {
        var benchmark = Entries.Make<IBenchmark>(type);
        using var dataFolder = new TemporaryFolder();
        var session = new HeadlessSession(dataFolder.Path);
        session.ReserveLog(LogRoom);
        if (benchmark.UsesGameContent)
            session.UseGameContent();
        // Run may be an iterator that works only while it is read, so ToArray has to finish it
        // before the log is checked and the data folder goes.
        var measurements = benchmark.Run(session.Host).ToArray();
        session.ThrowIfErrorsWereLogged();
        return measurements;
    }

    private static void Print(string name, Measurement[] measurements)
    {
        Console.WriteLine(name);
        foreach (var measurement in measurements)
            Console.WriteLine($"  {measurement.Name, -56}{measurement.Value, 12:0.###} {measurement.Unit}");
    }
}
