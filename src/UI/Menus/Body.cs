namespace QuillonTools.Menus;

/// <summary>Marks the part of a screen that its transitions move, scale and fade.</summary>
[Requires<CanvasGroup>]
public sealed class Body : SceneBehaviour
{
    [Serialized]
    private RectTransform? rectTransform;

    [Serialized]
    private CanvasGroup? canvasGroup;

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(this);
    public CanvasGroup CanvasGroup => canvasGroup ??= GetComponent<CanvasGroup>();
}
