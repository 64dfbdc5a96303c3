/// <summary>Keeps an element as high as its active children are together.</summary>
public sealed class Fitter : SceneBehaviour
{
    [Required]
    public RectTransform Self = null!;

    protected override void OnFrame()
    {
        var height = 0f;
        for (var i = 0; i < Self.ChildCount; i++)
            if (Self.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } child)
                height += child.Size.Y;
        Self.SetSize(Axis.Vertical, height);
    }
}
