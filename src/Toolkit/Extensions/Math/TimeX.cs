namespace QuillonTools.Core.Extensions;

/// <summary>Compares a span that began earlier with the engine's scaled time.</summary>
public static class TimeX
{
    public static bool IsTimeUp(float startTime, float duration) => Time.Now - startTime >= duration;

    /// <summary>How much of the span has passed, from 0 to 1.</summary>
    public static float TimeProgression(float startTime, float duration) =>
        duration == 0f && IsTimeUp(startTime, duration) ? 1f : Maths.Clamp01((Time.Now - startTime) / duration);
}
