namespace Kiln;

/// <summary>A component that has a say in layout while it is enabled.</summary>
[Requires<RectTransform>]
public abstract class LayoutComponent : Component
{
    protected RectTransform RectTransform => RectTransform.Of(this);

    protected override void OnEnabled() => Announce(true);

    protected override void OnDisabled() => Announce(false);

    /// <summary>Tells the rectangle, which keeps its layout components at hand.</summary>
    private protected abstract void Register(RectTransform rect, bool enabled);

    protected void Change<T>(ref T field, T value)
    {
        field = value;
        MarkDirty();
    }

    private void Announce(bool enabled)
    {
        Register(RectTransform, enabled);
        MarkDirty();
    }

    private void MarkDirty()
    {
        Layout.MarkDirty(Transform);
        Layout.MarkDirty(Transform.Parent);
    }
}
