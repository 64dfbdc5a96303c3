/// <summary>Shows the words that float over the board.</summary>
public sealed class Text3DPooler : PopupPooler<Text3DPooler, Text3DPopup>
{
    public Text3DPopup CreateInstance(Vector3 position, string value, float scale = 1f, Color? color = null)
    {
        var popup = ShowNext(position);
        // The scale is set at each showing, since a reused popup would otherwise keep its last
        // one.
        popup.SetScale(scale);
        popup.SetText(value);
        popup.SetColor(color);
        // Settling measures the words at their scale, so both must be set by now.
        PopupPlacement.Settle(popup);
        return popup;
    }
}
