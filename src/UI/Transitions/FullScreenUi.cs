namespace QuillonTools.Menus.Transitions;

/// <summary>Keeps the element of a camera on top of, and as large as, the canvas above it, each time the camera draws.</summary>
public sealed class FullScreenUi : SceneBehaviour
{
    private RectTransform? m_copy;

    // The host draws after this callback, so it comes before each drawing of the camera; without one nothing draws.
    protected override void OnAfterFrame()
    {
        if (FindComponent<Camera>() is not { IsActiveAndEnabled: true })
            return;
        if (!m_copy.IsAlive())
            m_copy = FindComponentInParent<Canvas>()?.Transform as RectTransform;
        if (m_copy is null || Transform is not RectTransform rect)
            return;

        rect.Position = m_copy.Position;
        rect.SizeDelta = m_copy.SizeDelta;
    }
}
