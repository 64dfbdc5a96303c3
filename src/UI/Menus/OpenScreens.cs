namespace QuillonTools.Menus;

/// <summary>
/// Tells whether a screen stands open before the board: one that takes touches and shows a surface that catches them,
/// as a panel or a backdrop does. Buttons alone, like the options button, stand beside the board and keep nothing from it.
/// </summary>
public static class OpenScreens
{
    public static bool Any
    {
        get
        {
            if (!MenuManager.Exists)
                return false;
            var menus = MenuManager.Instance.MenusAsList;
            for (var i = 0; i < menus.Count; i++)
            {
                if (IsOpen(menus[i]))
                    return true;
            }
            return false;
        }
    }

    /// <summary>A screen on its way out counts as long as it shows.</summary>
    public static bool IsOpen(Menu menu) =>
        menu.IsDisplayed
        && menu.IsActiveAndEnabled
        && menu.Canvas.TakesTouches
        && Array.Exists(menu.GetComponentsInChildren<Graphic>(), graphic => IsSurface(graphic, menu.Transform));

    private static bool IsSurface(Graphic graphic, Transform screen)
    {
        if (!graphic.IsActiveAndEnabled || !graphic.TakesTouches)
            return false;
        for (var node = graphic.Transform; node is not null && node != screen; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is Selectable { Enabled: true } or CanvasGroup { Enabled: true, TakesTouches: false })
                    return false;
            }
        }
        return true;
    }
}
