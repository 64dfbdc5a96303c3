using System.CommandLine;
using System.Text.Json;
using Isolation;

namespace Playtest;

/// <summary><c>playtest bench</c>: runs the benchmarks one after another and prints their figures.</summary>
public static class BenchCommand
{
    private static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
    };

    public static Command Create()
    {
        var benchmarks = Entries.Of<IBenchmark>(benchmark => benchmark.Name);
        string[] all = [.. benchmarks.Keys.Order()];

        var json = new Option<bool>("--json") { Description = "Print the figures as JSON." };
        var names = new Argument<string[]>("name") { Description = "The benchmarks to run; all when left out." };
        names.AcceptOnlyFromAmong(all);

        var command = new Command("bench", "Measure speed and allocations.") { json, names };
        command.SetAction(arguments =>
        {
            var results = new OrderedDictionary<string, Measurement[]>();
            foreach (var name in arguments.GetValue(names) is { Length: > 0 } chosen ? chosen : all)
            {
                results[name] = RunIsolated(benchmarks[name]);
                if (!arguments.GetValue(json))
                    Print(name, results[name]);
            }
            if (arguments.GetValue(json))
                Console.WriteLine(JsonSerializer.Serialize(results, JsonOptions));
        });
        return command;
    }

    private static Measurement[] RunIsolated(Type type) =>
        FreshContext.Run(
            () =>
            {
                var benchmark = Entries.Make<IBenchmark>(type);
                using var dataFolder = new TemporaryFolder();
                var session = new HeadlessSession(dataFolder.Path);
                if (benchmark.UsesGameContent)
                    session.UseGameContent();
                var measurements = benchmark.Run(session.Host).ToArray();
                session.ThrowIfErrorsWereLogged();
                return measurements;
            },
            collectible: false
        );

    private static void Print(string name, Measurement[] measurements)
    {
        Console.WriteLine(name);
        foreach (var measurement in measurements)
            Console.WriteLine($"  {measurement.Name, -56}{measurement.Value, 12:0.###} {measurement.Unit}");
    }
}
