namespace Menus;

/// <summary>A title screen with a button to start.</summary>
public sealed class MenuStart : OneButtonMenu<MenuStart>;
