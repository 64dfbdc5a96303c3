/// <summary>The totals of experience at which the levels start.</summary>
[Serializable]
public sealed class XPCounter
{
    [Range(2f)]
    public int maxLevel = 100;
    public float quadraticFactor = 2f;
    public int[] steps = [];
    public int[] xpBetweenSteps = [];

    public int XpFunction(int i) => (int)MathF.Round(i * i * quadraticFactor);

    public void BuildXP()
    {
        // The index is the level, so a maxLevel of 100 gives levels 0 to 99.
        steps = [.. Enumerable.Range(0, maxLevel).Select(XpFunction)];
        FillSteps();
    }

    /// <summary>
    /// Holds one entry fewer than steps: 0, 2, 8 gives 2, 6.
    /// </summary>
    public void FillSteps() => xpBetweenSteps = [.. steps.Zip(steps.Skip(1), (step, next) => next - step)];
}
