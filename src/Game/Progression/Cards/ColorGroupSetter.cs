/// <summary>Graphics that share one colour.</summary>
[Serializable]
public sealed class ColorGroupSetter
{
    [Serialized]
    private Graphic[] _elements = [];

    public void SetColor(Color color)
    {
        // The list starts empty, so a card without grouped graphics passes through here unchanged.
        foreach (var element in _elements)
            element.Color = color;
    }
}
