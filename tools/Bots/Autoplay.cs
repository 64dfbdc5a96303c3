using Menus;

namespace Bots;

/// <summary>The real game on a manual clock, with a bot at the screen and a referee beside it.</summary>
/// <param name="host">An engine that has the game's content and has not been launched.</param>
public sealed class Autoplay(HeadlessHost host, RunPlan plan)
{
    private const float StallSeconds = 1f;
    private const float MeanSecondsBetweenStalls = 10f;

    private readonly RandomStream _chance = new(StableHash.Of($"autoplay {plan.Seed}"));
    private IBot _bot = null!;

    public Referee Referee { get; } = new();

    /// <summary>Whether a level stands ready for its first touch.</summary>
    public static bool IsLevelWaiting => Screens.Shows<InputTutoMenu>();

    /// <summary>Starts the game as its window would, and lets it run until the first level waits for a touch.</summary>
    public void Launch()
    {
        Chance.Seed(plan.Seed);
        host.FrameSeconds = 1f / plan.FramesPerSecond;
        Referee.Begin();
        _bot =
            plan.Skill == Skill.Monkey ? new Monkey(_chance, Referee) : new Person(plan.Skill, _chance, Referee.Table);

        Engine.RunStartupHooks();
        if (!plan.FirstRun)
            PretendEarlierRuns();
        Scenes.Load(0);
        host.RunUntil(() => IsLevelWaiting, timeout: 60f);
    }

    /// <summary>Leaves the loaded level for another, and returns when that one is loaded.</summary>
    public void Enter(LevelTrial trial)
    {
        // A level is left only at moments when the test screen's button could reload it.
        PlayUntil(() => FlipperInput.IsActive && !HandlerSequenceUtils.IsChoiceOrReloadUnderWay);
        InputFeed.ReleaseAll();
        var loaded = Referee.LevelsLoaded;
        trial.Begin(_chance);
        host.RunUntil(() => Referee.LevelsLoaded > loaded, timeout: 60f);
    }

    /// <summary>Plays one frame.</summary>
    public void Step()
    {
        _bot.Act();
        if (plan.Stalls && _chance.Value < host.FrameSeconds / MeanSecondsBetweenStalls)
            Engine.Frame(StallSeconds);
        else
            host.Step();
        Referee.Watch();
    }

    /// <exception cref="TimeoutException">The game stopped making progress first.</exception>
    public void PlayUntil(Func<bool> condition)
    {
        while (!condition())
        {
            if (Referee.FindStall() is { } stall)
                throw new TimeoutException(stall);
            Step();
        }
    }

    /// <summary>Plays to victory or defeat, and on through the end screen until the next run waits for a touch.</summary>
    /// <remarks>A trial ends with its level. Either can be followed by another.</remarks>
    public RunReport PlayRun()
    {
        try
        {
            if (_bot is null)
                Launch();
            if (plan.Trial is { } trial)
                Enter(trial);

            PlayUntil(() => plan.Trial is null ? Referee.Outcome is not null : Referee.HasEndedLevel);
            var loaded = Referee.LevelsLoaded;
            PlayUntil(() => Referee.LevelsLoaded > loaded && FlipperInput.IsActive);
            return Referee.Close(plan.Seed, stall: null);
        }
        catch (TimeoutException stall)
        {
            return Referee.Close(plan.Seed, stall.Message);
        }
        catch (Exception exception)
        {
            // It got past the engine's own guard, and would have closed the window.
            EngineLog.Exception(exception);
            return Referee.Close(plan.Seed, "the game crashed");
        }
    }

    // The number of runs begun decides both that a run is random and which cards it deals.
    private void PretendEarlierRuns()
    {
        var save = PlayerSave.Current;
        save.Load();
        save.RunAttemptCount = _chance.Range(1, 100_000);
        save.Save();
    }
}
