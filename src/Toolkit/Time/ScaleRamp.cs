namespace SmarterKiln;

/// <summary>The routine that moves a time scale linearly, in real time.</summary>
internal static class ScaleRamp
{
    private const float FROM_CURRENT = -1f;

    public static IEnumerator Run(float duration, float to, float from, Func<float> getScale, Action<float> setScale)
    {
        if (from == FROM_CURRENT)
            from = getScale();
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.UnscaledDelta)
        {
            setScale(Maths.Lerp(from, to, elapsed / duration));
            yield return null;
        }
        setScale(to);
    }
}
