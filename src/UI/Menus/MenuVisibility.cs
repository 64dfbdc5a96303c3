namespace QuillonTools.Menus;

/// <summary>Says whether a screen follows the manager's invisible mode.</summary>
public sealed class MenuVisibility : SceneBehaviour
{
    public bool InInvisibleList;

    public Menu Menu => field ??= GetComponent<Menu>();
}
