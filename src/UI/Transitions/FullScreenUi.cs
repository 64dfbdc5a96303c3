namespace QuillonTools.Menus.Transitions;

/// <summary>Keeps its element on top of, and as large as, the canvas above it.</summary>
public sealed class FullScreenUi : SceneBehaviour
{
    private RectTransform? m_copy;

    protected override void OnAfterFrame()
    {
        if (!m_copy.IsAlive())
            m_copy = FindComponentInParent<Canvas>()?.Transform as RectTransform;
        if (m_copy is null || Transform is not RectTransform rect)
            return;

        rect.Position = m_copy.Position;
        rect.SizeDelta = m_copy.SizeDelta;
    }
}
