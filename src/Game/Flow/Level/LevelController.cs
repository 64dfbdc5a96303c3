using QuillonFramework;

/// <summary>Holds the level's state, raises the events that the board follows, and starts what comes after a round.</summary>
[Singleton(KeepOnSceneLoadMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.Component)]
public sealed class LevelController : Singleton<LevelController>
{
    private const float WAIT_DELAY_UPDATE = 0.1f;
    private const float XP_WAIT = 1.1f;
    private const float SEQUENCE_DELAY = 0.2f;

    private readonly WaitFor _updateLoopWait = WaitFor.Seconds(WAIT_DELAY_UPDATE);

    [Serialized, Required]
    private LevelEnd _levelEnd = null!;

    private Routine? _updateCoroutine;

    public event Action? Initialised;
    public event Action? LevelStarted;
    public event Action? LevelEnded;

    /// <summary>Raised when a pinball round is over and the enemies' turn has been scheduled.</summary>
    public event Action? NewRoundStarted;

    public LevelEnd LevelEnd => _levelEnd;
    public LevelIntro? Intro { get; set; }
    public LevelOutro? Outro { get; set; }
    public Path? VictoryPath { get; set; }
    public LevelInfo Info { get; } = new();
    public Pinball Pinball { get; set; } = null!;
    public Transform PlayerSpawn { get; set; } = null!;
    public Transform PlayerAvatarCombatPosition => PlayerSpawn;

    /// <summary>The experience in the orbs that have not reached the bar yet.</summary>
    public int XpNotYetConsumed { get; set; }

    /// <summary>Won, lost or being unloaded: whichever came first holds, and the others can no longer happen.</summary>
    public bool IsOver => Info.State == LevelInfo.LevelState.Ended || LevelScope.IsBetweenLevels;

    /// <summary>Whether another round may follow. Dead enemies linger a moment before they end the level.</summary>
    public bool IsContested => !IsOver && !EnemyMaster.IsAllEnemiesDead();

    public void Initialise() => Initialised?.Invoke();

    public void StartPlaying()
    {
        _levelEnd.Initialise();
        Info.State = LevelInfo.LevelState.Started;
        LevelStarted?.Invoke();
        _updateCoroutine = StartRoutine(UpdateInfoLoop());
    }

    public void End()
    {
        Info.State = LevelInfo.LevelState.Ended;
        StopRoutine(_updateCoroutine);
        LevelEnded?.Invoke();
    }

    public void CollectXpAndProcessNextRound(Pinball pinball)
    {
        if (IsContested)
            WaitForXpAndContinue(() => ScheduleNextRound(pinball));
    }

    public void CollectXpAndProcessLevelSuccess()
    {
        End();
        WaitForXpAndContinue(ScheduleSuccess);
    }

    /// <summary>Waits for the flying orbs if they would complete a level, so that its choice is offered in time.</summary>
    public void WaitForXpAndContinue(Action continueCallback)
    {
        if (XpNotYetConsumed >= 1 && XpNotYetConsumed >= Player.Instance.XpLevel.GetNeededXpForNextLevel())
            this.Delay(XP_WAIT, continueCallback);
        else
            continueCallback();
    }

    public void ConsumeXp(int value) => XpNotYetConsumed -= value;

    private static FrameworkSequence WithPendingChoices(FrameworkSequence sequence)
    {
        var total = Player.Instance.PlayerLevelContext.LevelupCountSinceLastRound;
        for (var i = 0; i < total; i++)
            sequence.Next(new ShowPowerupChoiceHandler(true, i, total));
        return sequence;
    }

    private static void StartSoon(FrameworkSequence sequence) =>
        LevelScope.Delay(SEQUENCE_DELAY, () => PowerupChoiceSeries.WhenNoneIsUnderWay(sequence.Start));

    private void ScheduleNextRound(Pinball pinball)
    {
        if (!IsContested)
            return;

        StartSoon(
            WithPendingChoices(new FrameworkSequence("Next Round").Next(new ProcessEnemyRoundHandler()))
                .Next(new ProcessRoundResolutionHandler())
                .Next(new ProcessNextPinballRoundHandler(pinball))
        );
        NewRoundStarted?.Invoke();
    }

    private void ScheduleSuccess()
    {
        if (RunMaster.IsLastLevel())
        {
            StartSoon(HandlerSequenceUtils.GetRunSuccessSequence());
            return;
        }

        Outro?.Play(null);
        StartSoon(
            WithPendingChoices(new FrameworkSequence("Level Success"))
                .Concat(HandlerSequenceUtils.GetLevelSuccessSequence())
        );
    }

    private IEnumerator UpdateInfoLoop()
    {
        while (true)
        {
            Info.UpdateInfo();
            yield return _updateLoopWait;
        }
    }
}
