/*
 * Starts the reload and power-up sequences of HandlerSequenceUtils from two buttons, which are
 * wired only while the menu is fully shown. Both handlers first check that no choice or reload is
 * running, so a click during one does nothing.
 */
using QuillonTools.Menus;
using QuillonTools.Menus.Utils;

namespace Menus;

/// <summary>Two buttons for trying things out: one loads the level again, the other offers a power-up.</summary>
public sealed class TestMenu : Menu<TestMenu>
{
    [Serialized, Required]
    private MenuButton _reloadButton = null!;

    [Serialized, Required]
    private MenuButton _powerupButton = null!;

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        _reloadButton.Clicked += Reload;
        _powerupButton.Clicked += OfferPowerup;
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        _reloadButton.Clicked -= Reload;
        _powerupButton.Clicked -= OfferPowerup;
    }

    private void Reload()
    {
        if (HandlerSequenceUtils.IsChoiceOrReloadUnderWay)
            return;
        // The menu hides after a reload starts, whereas offering a power-up leaves it open for
        // further tries.
        HandlerSequenceUtils.GetReloadLevelSequence().Start();
        Hide();
    }

    private void OfferPowerup()
    {
        if (!HandlerSequenceUtils.IsChoiceOrReloadUnderWay)
            HandlerSequenceUtils.GetPowerupChoiceSequence().Start();
    }
}
