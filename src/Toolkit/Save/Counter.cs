namespace QuillonTools.Core.Save;

/// <summary>Counting for saved tallies, which stop at the largest integer instead of wrapping to a negative one.</summary>
public static class Counter
{
    public static int Next(int count) => count == int.MaxValue ? count : count + 1;
}
