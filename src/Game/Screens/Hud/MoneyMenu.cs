using Meta;
using QuillonTools.Menus;
using QuillonTools.Menus.Animations;

namespace Menus;

/// <summary>The money counter. It also pays out rewards, with coins that fly to it.</summary>
public sealed class MoneyMenu : Menu<MoneyMenu>
{
    [Serialized, Required]
    private Label _moneyTxt = null!;

    [Serialized]
    private CurrencyDisplayData _moneyDisplay = new();

    [Serialized, Required]
    private UiCollectData _collectData = null!;

    public Transform MoneyTarget => _moneyTxt.Transform;

    private static CurrencyData Money => PlayerSave.Current.Money;

    /// <summary>Adds and saves the money at once, and calls back when the last coin has landed.</summary>
    public void CollectFrom(int value, Transform from, Action? endCallback)
    {
        FlyCoins(value, from, MoneyTarget, endCallback);
        Money.GainCurrency(value, null, CurrencyData.EconomyLocation.Undefined);
        PlayerSave.Current.Save();
    }

    /// <summary>Only the look of a payment: the money stays as it is.</summary>
    public void PayTo(int value, Transform to) => FlyCoins(value, MoneyTarget, to, null);

    public void RefreshDisplay() => _moneyTxt.Text = _moneyDisplay.GetStringValue(Money.Value);

    protected override void OnShowStart()
    {
        base.OnShowStart();
        RefreshDisplay();
        Money.Changed += RefreshDisplay;
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        Money.Changed -= RefreshDisplay;
    }

    private void FlyCoins(float currency, Transform from, Transform to, Action? onEnd) =>
        UiFeedback.Instance.Collect.PlayBetweenTransforms(
            currency,
            from,
            to,
            _collectData,
            onEnd,
            fromCamera: UICamera.mainInstance?.Cam
        );
}
