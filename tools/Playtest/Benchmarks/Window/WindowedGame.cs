using System.Diagnostics;
using Bots;
using Kiln.Desktop;

namespace Playtest;

/// <summary>The whole game with window, sound and rumble and a bot at the flippers, on a manual clock.</summary>
public sealed class WindowedGame : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly GamepadRumble _rumble = new();
    private readonly Mixer _mixer = new();
    private readonly Vector2[] _sound = new Vector2[Synthesiser.SAMPLE_RATE / 60];
    private int _ballsThrown;

    public WindowedGame(HeadlessHost host)
    {
        _host = host;
        host.Frame = RunFrame;
        WarmUp.Requested += Studio.Painter.Prepare;

        // Without a mixer no sound would be rendered or held in memory.
        AudioSystem.Mixer = _mixer;
        Bot = new Autoplay(host, new RunPlan(Skill.Good, Seed: 1));
        Bot.Launch();

        Battlefield.DamageDealt += _ => HitWatch.Note();
        Table.BallAdded += ball => Watch(ball, isLost: false);
        Table.BallRemoved += ball => Watch(ball, isLost: true);
    }

    public Studio Studio { get; } = new(PictureSize.Usual);

    public Autoplay Bot { get; }

    public Table Table => Bot.Referee.Table;

    /// <summary>Whether frames are drawn. Those that are not pass quickly.</summary>
    public bool IsShown { get; set; } = true;

    /// <summary>Each frame that was drawn.</summary>
    public List<FrameCost> Frames { get; } = [];

    /// <summary>Goes unseen to the first round of a level.</summary>
    public void Enter(string level)
    {
        IsShown = false;
        Bot.Enter(new LevelTrial(level, Stage: 4) { Cards = 0 });

        // An opening may have the camera elsewhere.
        _host.Run(6f);
        Bot.PlayUntil(() => Table.Balls.Count > 0);
        IsShown = true;
    }

    /// <summary>Plays frames in which no enemy dies, while balls of the given kinds replace the lost ones.</summary>
    public void PlayCrowded(int frames, int balls, BallType[] kinds)
    {
        for (var i = 0; i < frames; i++)
        {
            foreach (var enemy in EnemyMaster.Walk())
            {
                if (enemy.Hp.GetPercentage() is > 0f and var left && (left < 0.5f || i == 0))
                {
                    enemy.Hp.SetMax(999);
                    enemy.Hp.SetToMax();
                }
            }
            ThrowBalls(balls, kinds);
            Bot.Step();
        }
    }

    /// <summary>Brings a round that is under way up to so many balls.</summary>
    public void ThrowBalls(int balls, BallType[] kinds)
    {
        if (
            Table.Balls.Count == 0
            || LevelController.Instance?.Pinball is not { GameState: Pinball.PinballGameState.Started } pinball
        )
            return;
        while (Table.Balls.Count < balls)
        {
            var (position, velocity) = BenchBall.Launch();
            pinball
                .CreateTemporaryBall(new BallData(kinds[_ballsThrown++ % kinds.Length]))!
                .Throw(position.WithZ(0f), velocity.WithZ(0f));
        }
    }

    public void Dispose()
    {
        _host.Frame = Engine.Frame;
        _rumble.Dispose();
        Studio.Dispose();
    }

    private static void Watch(Ball ball, bool isLost)
    {
        HitWatch.Note();
        (ball.FindComponent<HitWatch>() ?? ball.SceneObject.AddComponent<HitWatch>()).IsLost = isLost;
    }

    private static long OwnBytes() => GC.GetAllocatedBytesForCurrentThread() - PhysicsLibraries.AllocatedBytes;

    private void RunFrame(float seconds)
    {
        var before = Time.FrameCount;
        var (start, bytes) = (Stopwatch.GetTimestamp(), OwnBytes());
        Engine.Frame(seconds);
        if (!IsShown)
            return;
        Studio.Painter.Draw();
        Studio.Window.Present();
        _rumble.Update();
        Studio.Window.PollEvents();
        var isQuiet = Table.Balls.Count > 0 && HitWatch.LastFrame <= before;
        Frames.Add(new FrameCost(Stopwatch.GetElapsedTime(start).TotalMilliseconds, OwnBytes() - bytes, isQuiet));

        // In the game this is the work of the sound device's thread.
        _mixer.Read(_sound);
    }
}
