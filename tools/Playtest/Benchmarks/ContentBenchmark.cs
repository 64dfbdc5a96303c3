using System.Diagnostics;
using System.Text;

namespace Playtest;

/// <summary>What reading content costs where a file makes it work hardest: a map of many long keys.</summary>
public sealed class ContentBenchmark : IBenchmark
{
    private const int Keys = 40_000;

    public string Name => "content";

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        // They differ only at their ends, so a test of one against another reads a thousand letters. The last key repeats
        // the first, and only a look at every key before it can tell.
        var prefix = new string('k', 1000);
        var text = new StringBuilder();
        for (var key = 0; key <= Keys; key++)
            text.Append(prefix).Append(key % Keys).Append(": 1\n");
        ContentLibrary.AddText("bench/keys", text.ToString());
        yield return new Measurement("longKeysSeconds", SecondsToRefuse("bench/keys", Keys + 1), "s");
    }

    private static double SecondsToRefuse(string path, int line)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            ContentLibrary.Load<SceneObject>(path);
        }
        catch (ContentException exception) when (exception.Errors is [var error] && error.Line == line)
        {
            return clock.Elapsed.TotalSeconds;
        }
        throw new InvalidOperationException($"{path} was not refused at line {line}.");
    }
}
