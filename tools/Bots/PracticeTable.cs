using QuillonTools.AudioManager;
using QuillonTools.TouchInput;
using SmarterKiln;

namespace Bots;

/// <summary>The real meadow table without the flow around it: no screens, no tutorial, and no turn for the enemies.</summary>
public sealed class PracticeTable
{
    private readonly HeadlessHost _host;

    /// <param name="host">On the game's content, and not launched.</param>
    /// <param name="placements">What stands on the table: the items of a level's "place" list.</param>
    public PracticeTable(HeadlessHost host, string placements = "")
    {
        _host = host;
        StartServices();
        ContentLibrary.AddText(
            "practice/level",
            $$"""{ extends: tables/meadow, remove: [":HelpPlayerController"], place: [{{placements}}] }"""
        );
        Level = Place("practice/level");
        host.Step();

        // A level that counts as left starts no sequences.
        LevelScope.End();
        CustomTimeMaster.SetTimeScale(1f);
        TouchInputHandler.INSTANCE!.SetActive(true);
        FlipperInput.Initialise();
        FlipperInput.Enable(true);
        Player.Instance.LoadRunSave(isFirstRunLevel: true);
        LevelController.Instance.Initialise();
        Pinball = LevelController.Instance.Pinball;
        Pinball.BallRemovedFromPlayzone += Lost.Add;

        // The enemies need a moment before they can be hit.
        host.Run(1.1f);
    }

    public SceneObject Level { get; }

    public Pinball Pinball { get; }

    /// <summary>One entry for every loss that was announced.</summary>
    public List<Ball> Lost { get; } = [];

    /// <summary>Starts what balls and pieces need anywhere: saves, sound, the camera, touches and the pools.</summary>
    public static void StartServices()
    {
        Engine.RunStartupHooks();
        SaveMaster.LoadAll();
        AudioManager.Initialise();
        Place("scenes/world");
        Place("scenes/systems");
    }

    /// <summary>Starts the first round with these balls.</summary>
    public void Launch(params BallType[] kinds)
    {
        Pinball.UpdateBallPool(kinds.Select(kind => new BallData(kind)));
        LevelController.Instance.StartPlaying();
    }

    /// <summary>Adds a ball to the round, which is started empty if need be.</summary>
    public Ball Serve(Vector2 at, Vector2 velocity = default, BallType kind = BallType.Default)
    {
        if (Pinball.GameState == Pinball.PinballGameState.NotStarted)
        {
            Launch();
            _host.Step(2);
        }
        var ball = Pinball.CreateTemporaryBall(new BallData(kind))!;
        ball.Throw(at.WithZ(0f), velocity.WithZ(0f));
        return ball;
    }

    public T Find<T>()
        where T : Component =>
        Level.FindComponentInChildren<T>()
        ?? throw new InvalidOperationException($"The table has no {typeof(T).Name}.");

    private static SceneObject Place(string path) => KilnObject.Instantiate(ContentLibrary.Load<SceneObject>(path));
}
