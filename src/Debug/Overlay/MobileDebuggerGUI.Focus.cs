namespace QuillonTools.MobileDebugger;

public sealed partial class MobileDebuggerGUI
{
    private RectTransform? focused;
    private Transform? parent;
    private float width;
    private int index;

    /// <summary>Closes the window but leaves one of its elements on screen, to be used while the game runs.</summary>
    public void Focus(RectTransform rt)
    {
        if (focused.IsAlive())
            return;
        (focused, index, parent, width) = (rt, rt.SiblingIndex, rt.Parent, rt.Size.X);
        rt.SetParent(Self);
        rt.Position = new Vector3(Screen.Width / 2, Screen.Height / 4, 0);
        rt.SetSize(Axis.Horizontal, Screen.Width / 2);
        Hide();
    }

    public void UnFocus()
    {
        if (!focused.IsAlive())
            return;
        focused.SetParent(parent);
        focused.SiblingIndex = index;
        focused.Position = Vector3.Zero;
        focused.SetSize(Axis.Horizontal, width);
        focused = null;
        Show();
    }
}
