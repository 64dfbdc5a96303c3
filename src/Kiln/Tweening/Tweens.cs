/*
 * Keeps the list of running tweens and advances it. A tween adds itself when it is constructed or
 * restarted; Frame advances those on frame time, then drops the ended and nested ones, while
 * PhysicsStep advances those set to physics steps and leaves the dropping to Frame.
 */
namespace Kiln;

/// <summary>Makes tweens of plain values and sequences, and runs all tweens.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];
    private static long _pass;

    /// <summary>Hands each value between two numbers to <paramref name="write"/>.</summary>
    public static ValueTween<float> To(
        float from,
        float to,
        float duration,
        Action<float> write,
        KilnObject? target = null
    ) => To(() => from, write, to, duration, target);

    public static ValueTween<float> To(
        Func<float> read,
        Action<float> write,
        float to,
        float duration,
        KilnObject? target = null
    ) => new(target, read, write, to, duration, float.Lerp);

    public static ValueTween<Vector3> To(
        Func<Vector3> read,
        Action<Vector3> write,
        Vector3 to,
        float duration,
        KilnObject? target = null
    ) => new(target, read, write, to, duration, Vector3.Lerp);

    public static TweenSequence Sequence(KilnObject? target = null) => new(target);

    internal static void Add(Tween tween)
    {
        // A tween restarted before Frame has dropped it is still listed, so it is only stamped
        // anew; a second entry would advance it twice in a pass.
        if (!tween.IsListed)
            Running.Add(tween);
        (tween.IsListed, tween.StartedInPass) = (true, _pass);
    }

    internal static void Frame()
    {
        Advance(physics: false, Time.Delta, Time.UnscaledDelta);
        foreach (Tween tween in Running)
            tween.IsListed = !tween.HasEnded && !tween.IsNested;
        Running.RemoveAll(static tween => !tween.IsListed);
    }

    internal static void PhysicsStep() => Advance(physics: true, Time.FixedStep, Time.FixedStep);

    private static void Advance(bool physics, float scaled, float real)
    {
        // Tweens that callbacks start meanwhile wait for the next pass.
        _pass++;
        // Callbacks may append to the list, so the count is fixed beforehand; nothing is removed
        // during a pass, which keeps the indexes valid.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Tween tween = Running[i];
            // The stamp also holds back a tween already in the list that a callback restarted
            // during this pass.
            if (tween.UsesPhysicsSteps != physics || tween.IsNested || tween.StartedInPass == _pass)
                continue;
            try
            {
                tween.Advance(tween.UsesRealTime ? real : scaled);
            }
            catch (Exception exception) when (EngineLog.IsSurvivable(exception))
            {
                EngineLog.Exception(exception);
                // Left active, the tween could throw again in every later pass.
                tween.Kill();
            }
        }
    }
}
