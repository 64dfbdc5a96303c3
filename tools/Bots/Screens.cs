using QuillonTools.Menus;

namespace Bots;

/// <summary>Looks at the screens that are up. Asking a screen for its instance would make it, sooner than the game does.</summary>
internal static class Screens
{
    public static IReadOnlyList<Menu> All => MenuManager.Exists ? MenuManager.Instance.MenusAsList : [];

    public static T? Shown<T>()
        where T : Menu
    {
        var all = All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is T { IsShownOrAlmost: true } screen)
                return screen;
        }
        return null;
    }

    public static bool Shows<T>()
        where T : Menu => Shown<T>() is not null;
}
