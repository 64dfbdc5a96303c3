/*
 * Recounts the whole list of finished reports on each call to Add. Tournament calls it from
 * several tasks at once, so one lock covers the list, the time last shown and the writing.
 */
using System.Diagnostics;
using Bots;

namespace Playtest;

/// <summary>Counts finished runs on standard error: in place on a terminal, else a line every few seconds.</summary>
public sealed class ProgressLine(int total)
{
    private static readonly TimeSpan BetweenLines = TimeSpan.FromSeconds(10);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<RunReport> _done = [];
    private TimeSpan _shownAt;

    public void Add(IEnumerable<RunReport> reports)
    {
        lock (_done)
        {
            _done.AddRange(reports);
            var line =
                $"{_done.Count}/{total} played, {_done.Count(run => run.Outcome == Outcome.Won)} won, "
                + $"{_done.Count(run => run.Faults.Any())} bad, {_clock.Elapsed.TotalSeconds:0} s";
            // The carriage return lets the next count overwrite this one; the last count takes the
            // other branch and so ends in a newline.
            if (!Console.IsErrorRedirected && _done.Count < total)
                Console.Error.Write($"{line}\r");
            else if (_done.Count == total || _clock.Elapsed - _shownAt >= BetweenLines)
            {
                Console.Error.WriteLine(line);
                _shownAt = _clock.Elapsed;
            }
        }
    }
}
