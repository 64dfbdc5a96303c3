namespace Menus;

/// <summary>A plain victory screen, without a reward.</summary>
public sealed class MenuVictory : OneButtonMenu<MenuVictory>;
