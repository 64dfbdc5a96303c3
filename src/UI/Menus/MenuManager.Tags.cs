/*
 * Keeps the tag list and answers which screens carry given tags. Both lookups turn tag names into
 * positions in _menusTags, then MenusTaggedAt compares those positions with each screen's tag
 * mask. The invisible mode lives here too, and is pushed to the screens that follow it when it
 * changes.
 */
namespace QuillonTools.Menus;

public sealed partial class MenuManager
{
    public static readonly string[] DefaultMenusTags = ["Default"];

    /// <summary>
    /// Minus one has all bits set, so a mask with this value matches whatever positions are asked
    /// for.
    /// </summary>
    private const int EveryTag = -1;

    [Serialized]
    private string[] _menusTags = [];

    private bool _invisibleMode;

    public string[] MenusTags => MenuTags.Instance?.Tags ?? (_menusTags.Length > 0 ? _menusTags : DefaultMenusTags);

    /// <summary>Makes transparent, at once, the screens whose <see cref="MenuVisibility"/> asks for it.</summary>
    public bool InvisibleMode
    {
        get => _invisibleMode;
        set
        {
            if (_invisibleMode == value)
                return;
            _invisibleMode = value;
            // An unchanged value returns above, so setting the same mode again does not reach
            // screens that joined the list since.
            foreach (var menu in InInvisibleModeMenus)
                menu.InvisibleMode = value;
        }
    }

    public List<Menu> InInvisibleModeMenus => MenusWhere(menu => menu.InInvisibleList);

    public static string CheckPathForPlatform(string path) => path.Replace('/', Path.DirectorySeparatorChar);

    public List<Menu> MenusWithTag(string tag)
    {
        var position = Array.IndexOf(_menusTags, tag);
        if (position >= 0)
            return MenusTaggedAt([position]);

        EngineLog.Error($"Unable to find {tag} tag!");
        return [];
    }

    /// <summary>The screens that carry at least one of the tags.</summary>
    public List<Menu> MenusWithTag(IReadOnlyList<string> tags)
    {
        // Unknown names are dropped without a message as long as one name is found.
        int[] positions = [.. Enumerable.Range(0, _menusTags.Length).Where(p => tags.Contains(_menusTags[p]))];
        if (positions.Length > 0)
            return MenusTaggedAt(positions);

        EngineLog.Error($"Unable to find {string.Join(", ", tags)} tags!");
        return [];
    }

    /// <summary>
    /// Mask indexes count from one and positions from zero: index 3 in a mask stands for
    /// _menusTags[2].
    /// </summary>
    private List<Menu> MenusTaggedAt(int[] positions) =>
        MenusWhere(menu =>
            menu.Tags == EveryTag || MasksUtility.MaskIndexes(menu.Tags).Exists(index => positions.Contains(index - 1))
        );
}
