using Menus;

namespace QuillonFramework;

/// <summary>One of a series of power-up choices. The first opens the screen and stops the game; the last undoes that.</summary>
public sealed class ShowPowerupChoiceHandler(bool hasLevelup, int index, int total) : FrameworkHandler
{
    private const float REDEAL_DELAY = 0.25f;

    private static ShowPowerupChoiceHandler? _open;
    private static Action? _waiting;

    private readonly bool _hasLevelup = hasLevelup;
    private readonly int _index = index;
    private readonly int _total = total;

    /// <summary>From the start of a series until its last card is chosen.</summary>
    public static bool IsUnderWay => _open is not null;

    private static LevelupCounter Counter => LevelupCounterMenu.Instance.LevelupCounter;

    /// <summary>Runs an action now, or after the series that is under way: the test screen can open one at any time.</summary>
    public static void WhenNoneIsUnderWay(Action action)
    {
        if (IsUnderWay)
            _waiting += () => WhenNoneIsUnderWay(action);
        else
            action();
    }

    /// <summary>Drops the series that is under way, and what waits for it, because the level is lost or unloaded.</summary>
    public static void Abandon()
    {
        if (_open is not { } choice)
            return;
        PowerupChoiceMenu.Instance.ChoiceCallback -= choice.AfterChoice;
        (_open, _waiting) = (null, null);
    }

    public override void Execute()
    {
        if (_index == 0)
            WhenNoneIsUnderWay(Deal);
        else
            Deal();
    }

    private void Deal()
    {
        EngineLog.Info($"powerup choice proposal, count = {_index + 1}/{_total}");
        _open = this;
        var level = Player.Instance.XpLevel.Level;
        var menu = PowerupChoiceMenu.Instance;
        menu.Setup(PowerupPickAlgorithm.GetRandomPowerupCards(level));
        menu.ChoiceCallback += AfterChoice;
        menu.ShowLevelup(_hasLevelup);
        menu.SetLevelValue(_index + level - _total + 1);
        if (_index == 0)
            OpenSeries();
        else
            Redeal();
    }

    private void OpenSeries()
    {
        FlipperInput.Suspend();
        PlayerInfoMenu.Instance.SetActivebkg(true);
        Counter.PlayRewardMoveAnimation(() =>
        {
            if (_open == this)
                PowerupChoiceMenu.Instance.Show();
        });
        CustomTimeMaster.SetTimeScale(0f);
    }

    private static void Redeal()
    {
        Counter.ShowRewardText(true);
        Counter.PlayRewardBumpAnimation();
        LevelScope.Delay(
            REDEAL_DELAY,
            () =>
            {
                PowerupChoiceMenu.Instance.DisplayCards();
                LevelupCounterMenu.Instance.ShowLevelUpCounter(true);
            }
        );
    }

    private void AfterChoice()
    {
        Player.Instance.PlayerLevelContext.ConsumeLevelup(1);
        Counter.ShowRewardText(false);
        if (_total != _index + 1)
        {
            Continue();
            return;
        }

        PowerupChoiceMenu.Instance.Hide();
        PlayerInfoMenu.Instance.SetActivebkg(false);
        CustomTimeMaster.SetTimeScale(1f);
        Counter.ResetRewardMove();
        LevelupCounterMenu.Instance.ShowLevelUpCounter(true);
        FlipperInput.Resume();

        var waiting = _waiting;
        (_open, _waiting) = (null, null);
        Continue();
        waiting?.Invoke();
    }
}
