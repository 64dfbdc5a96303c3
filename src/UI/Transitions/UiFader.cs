namespace QuillonTools.Menus.Transitions;

/// <summary>The curtain as a sheet of colour that fades in and out.</summary>
[Requires<CanvasGroup>]
public sealed class UiFader : CurtainLook
{
    private CanvasGroup CanvasGroup => field ??= GetComponent<CanvasGroup>();

    public new void Setup(Color color, float closeDuration, float openDuration) =>
        base.Setup(color, closeDuration, openDuration);

    protected override void Draw(float cover) => CanvasGroup.Alpha = Maths.Clamp01(cover);
}
