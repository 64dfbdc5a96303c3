/*
 * Supplies the base class with this screen's continue button and adds the victory bonus to the
 * level money.
 */
using QuillonTools.Menus.Utils;

namespace Menus;

/// <summary>The end of a won run.</summary>
public sealed class VictoryMenu : RunEndMenu<VictoryMenu>
{
    [Serialized, Required]
    private MenuButton _continueBt = null!;

    protected override MenuButton ContinueButton => _continueBt;
    protected override int Bonus => BalancingSettings.Instance.BonusGoldOnRunVictory;
}
