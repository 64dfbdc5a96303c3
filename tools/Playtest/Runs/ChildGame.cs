using System.Diagnostics;
using System.Text.Json;
using Bots;

namespace Playtest;

/// <summary>
/// One child process that plays a batch of launches, watched by the wall clock: a launch that takes longer than its
/// limit is reported as a stall and its process is ended, so that one hang cannot hold up the whole command.
/// </summary>
public sealed class ChildGame(
    RunPlan plan,
    Launch[] batch,
    TimeSpan limitPerRun,
    Action<Launch, RunReport[], long> finish
)
{
    /// <summary>Plays the batch, and gives back the launches that it did not come to.</summary>
    public IEnumerable<Launch> Play()
    {
        using var child =
            Process.Start(StartInfo()) ?? throw new InvalidOperationException("The playtest cannot start itself.");
        child.StandardInput.WriteLine(JsonSerializer.Serialize(new LaunchWorker.Batch(plan, batch), LaunchWorker.Json));
        child.StandardInput.Close();

        var unfinished = batch.ToList();
        Launch? current = null;
        var deadline = Stopwatch.StartNew();
        var limit = limitPerRun;
        while (true)
        {
            var reading = child.StandardOutput.ReadLineAsync();
            if (!reading.Wait(TimeSpan.Zero > limit - deadline.Elapsed ? TimeSpan.Zero : limit - deadline.Elapsed))
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                var hung = current ?? unfinished[0];
                finish(hung, hung.GivenUp($"no end after {limit.TotalSeconds:0} s of wall time"), 0);
                return unfinished.Where(launch => launch != hung);
            }
            if (reading.Result is not { } line)
                break;
            var message = JsonSerializer.Deserialize<LaunchWorker.Message>(line, LaunchWorker.Json)!;
            var launch = unfinished.Single(launch => launch.Index == message.Index);
            if (message.Reports is null)
            {
                (current, limit) = (launch, limitPerRun * launch.Runs);
                deadline.Restart();
                continue;
            }
            finish(launch, message.Reports, message.BusyTicks);
            unfinished.Remove(launch);
            current = null;
        }

        child.WaitForExit();
        if (current is not null)
        {
            finish(current, current.GivenUp($"its process ended with code {child.ExitCode}"), 0);
            unfinished.Remove(current);
        }
        return unfinished;
    }

    private static ProcessStartInfo StartInfo()
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var host = Environment.ProcessPath!;
        // Started as "dotnet Tiltwood.Playtest.dll", the child is started the same way.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(ChildGame).Assembly.Location);
        start.FileName = host;
        start.ArgumentList.Add(LaunchWorker.CommandName);
        return start;
    }
}
