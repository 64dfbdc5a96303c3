namespace Kiln;

public partial class SceneBehaviour
{
    /// <summary>The renderer on this object came into the picture of a camera.</summary>
    protected virtual void OnBecameVisible() { }

    /// <summary>No camera sees the renderer on this object any more.</summary>
    protected virtual void OnBecameInvisible() { }

    internal void ReportVisibility(bool isVisible) => Engine.Raise(isVisible ? OnBecameVisible : OnBecameInvisible);
}
