/*
 * Gives tests a component that notes each callback as "name.callback" in a static list, so the
 * order across several objects can be compared as one string.
 */
namespace Kiln.Tests;

/// <summary>Writes down the callbacks it gets, in one diary for all.</summary>
public class Witness : SceneBehaviour
{
    private static readonly List<string> Diary = [];

    public Action? WhenFrame;

    /// <summary>
    /// Empties the diary as it reads it, so the next call returns only what was noted since; the
    /// list is static and outlives a single test.
    /// </summary>
    public static string TakeDiary()
    {
        var text = string.Join(" ", Diary);
        Diary.Clear();
        return text;
    }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected override void OnFrame()
    {
        Note("frame");
        WhenFrame?.Invoke();
    }

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnApplicationQuit() => Note("quit");

    private void Note(string what) => Diary.Add($"{Name}.{what}");
}

[ExecutionOrder(-10)]
public sealed class EarlyWitness : Witness;
