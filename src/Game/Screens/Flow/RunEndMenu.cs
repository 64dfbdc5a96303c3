using Meta;
using QuillonTools.Menus;
using QuillonTools.Menus.Utils;

namespace Menus;

/// <summary>Base of the screens that end a run: they offer money, pay it out once, and hide when it has landed.</summary>
public abstract class RunEndMenu<T> : Menu<T>
    where T : RunEndMenu<T>
{
    [Serialized, Required]
    private Label _moneyRewardTxt = null!;

    [Serialized]
    private CurrencyDisplayData _rewardDisplay = new();

    private int _moneyReward;

    protected abstract MenuButton ContinueButton { get; }

    /// <summary>What is paid beyond the money for the levels reached.</summary>
    protected virtual int Bonus => 0;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _moneyReward = Bonus + BalancingSettings.Instance.GoldPerLevel * (PlayerSave.Current.RunProgression.Last + 1);
        _moneyRewardTxt.Text = _rewardDisplay.GetStringValue(_moneyReward);
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        ContinueButton.SceneObject.SetActive(true);
        ContinueButton.Clicked += Continue;
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        ContinueButton.Clicked -= Continue;
    }

    private void Continue()
    {
        ContinueButton.Clicked -= Continue;
        ContinueButton.SceneObject.SetActive(false);
        MoneyMenu.Instance.CollectFrom(_moneyReward, _moneyRewardTxt.Transform, Hide);
    }
}
