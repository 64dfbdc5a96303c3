namespace Menus;

/// <summary>Routines that run a fraction from 0 to 1 on the engine's time.</summary>
internal static class Progress
{
    /// <summary>Reports the fraction now and after each wait (a frame, by default), and exactly 1 at the end.</summary>
    public static IEnumerator Over(float seconds, Action<float> report, object? wait = null)
    {
        var start = Time.Now;
        while (Time.Now < start + seconds)
        {
            report(Maths.Clamp01((float)(Time.Now - start) / seconds));
            yield return wait;
        }

        report(1f);
    }

    /// <summary>Reports a value on its way, and exactly its goal at the end.</summary>
    public static IEnumerator Between(float from, float to, float seconds, Action<float> report) =>
        Over(seconds, fraction => report(fraction < 1f ? Maths.Lerp(from, to, fraction) : to));
}
