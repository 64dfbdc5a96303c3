namespace QuillonTools.Menus;

/// <summary>Reads bit masks.</summary>
public static class MasksUtility
{
    /// <summary>The positions of a positive mask's set bits, counted from 1, highest first.</summary>
    public static List<int> MaskIndexes(int mask)
    {
        List<int> indexes = [];
        while (mask > 0)
        {
            var (power, index) = GreaterPowerOfTwoAndIndex(mask);
            indexes.Add(index);
            mask -= power;
        }
        return indexes;
    }

    private static (int Power, int Index) GreaterPowerOfTwoAndIndex(int value) =>
        value > 0 ? (1 << int.Log2(value), int.Log2(value) + 1) : (0, 0);
}
