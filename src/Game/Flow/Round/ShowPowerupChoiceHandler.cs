/*
 * Deals one card choice out of a series of level-ups, with one handler for each choice. The first
 * waits for any other series, then suspends the flippers, opens the screen after the reward
 * animation and sets the time scale to 0. A later one only sets new cards on the open screen, and
 * the last restores play. PowerupChoiceSeries holds the handler now dealing, which is the one that
 * Withdraw reaches if the series is abandoned.
 */
using Menus;

namespace QuillonFramework;

/// <summary>One of a series of power-up choices. The first opens the screen and stops the game; the last undoes that.</summary>
public sealed class ShowPowerupChoiceHandler(bool hasLevelup, int index, int total) : FrameworkHandler
{
    private const float REDEAL_DELAY = 0.25f;

    private readonly bool _hasLevelup = hasLevelup;
    private readonly int _index = index;
    private readonly int _total = total;

    private static LevelupCounter Counter => LevelupCounterMenu.Instance.LevelupCounter;

    public override void Execute()
    {
        // Only the first may wait: a later choice would queue behind its own series, which cannot
        // end without it.
        if (_index == 0)
            PowerupChoiceSeries.WhenNoneIsUnderWay(Deal);
        else
            Deal();
    }

    private void Deal()
    {
        EngineLog.Info($"powerup choice proposal, count = {_index + 1}/{_total}");
        PowerupChoiceSeries.Deal(this);
        var level = Player.Instance.XpLevel.Level;
        var menu = PowerupChoiceMenu.Instance;
        menu.Setup(PowerupPickAlgorithm.GetRandomPowerupCards(level));
        menu.ChoiceCallback += AfterChoice;
        menu.ShowLevelup(_hasLevelup);
        // Counts up to the current level: at level 5 with 3 choices, the indexes 0, 1 and 2 show
        // 3, 4 and 5.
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
            // The series may have been abandoned while the animation ran; the screen must then
            // stay closed.
            if (PowerupChoiceSeries.IsDealing(this))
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
        PowerupChoiceSeries.End(Continue);
    }

    /// <summary>Stops listening to the screen, for a series that is dropped before its last choice.</summary>
    internal void Withdraw() => PowerupChoiceMenu.Instance.ChoiceCallback -= AfterChoice;
}
