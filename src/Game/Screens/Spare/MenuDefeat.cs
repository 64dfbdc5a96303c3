namespace Menus;

/// <summary>A plain defeat screen, without a reward.</summary>
public sealed class MenuDefeat : OneButtonMenu<MenuDefeat>
{
    protected override bool UnlocksButtonAtShow => false;
}
