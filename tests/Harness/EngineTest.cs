using Isolation;

namespace Harness;

/// <summary>
/// Base of tests that need the engine. Each test runs with fresh statics on a headless engine that is configured but not
/// launched, with seed 1, an empty data folder and no content. It fails on any exception or error line in the log that
/// it does not expect.
/// </summary>
public abstract class EngineTest
{
    private readonly TestLaunch _launch;
    private readonly HeadlessSession _session;
    private readonly List<string> _expectedErrors = [];
    private int _unnamedFiles;

    protected EngineTest()
    {
        _launch = TestLaunch.Current;
        _session = _launch.Session;
    }

    protected HeadlessHost Host => _session.Host;

    /// <summary>The persistent data folder; it is deleted after the test.</summary>
    protected string DataFolder => _launch.DataFolder;

    /// <summary>Everything logged so far.</summary>
    protected IReadOnlyList<LogMessage> Logged => _session.Logged;

    protected string[] Infos => TextsOf(LogLevel.Info);

    protected string[] Warnings => TextsOf(LogLevel.Warning);

    protected string[] Errors => [.. _session.Errors.Select(error => error.Text)];

    /// <summary>Adds a content file that exists only in memory, in front of any of the game's with that path.</summary>
    protected static void AddContent(string path, string yaml) => ContentLibrary.AddText(path, yaml);

    /// <summary>Places a copy of the template with this path in the active scene.</summary>
    protected static SceneObject Place(string path, Transform? parent = null) =>
        KilnObject.Instantiate(ContentLibrary.Load<SceneObject>(path), parent);

    /// <summary>Opens the repository's content folder. Call it before adding content.</summary>
    protected void UseGameContent() => _session.UseGameContent();

    /// <summary>Places the object that the text describes in the active scene.</summary>
    protected SceneObject Spawn(string yaml, Transform? parent = null)
    {
        var template = Load<SceneObject>(yaml);
        var copy = KilnObject.Instantiate(template, parent);
        copy.Name = template.Name;
        return copy;
    }

    /// <summary>Places the object that the text describes, and returns the first <typeparamref name="T"/> in it.</summary>
    protected T Spawn<T>(string yaml, Transform? parent = null)
        where T : Component =>
        Spawn(yaml, parent).FindComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The object has no {typeof(T).Name}.");

    /// <summary>The data asset or template that the text describes.</summary>
    protected T Load<T>(string yaml)
        where T : KilnObject
    {
        var path = $"test/unnamed-{++_unnamedFiles}";
        AddContent(path, yaml);
        return ContentLibrary.Load<T>(path);
    }

    /// <summary>
    /// Allows error lines and exceptions that contain the text, and demands at least one by the end of the test. It may be
    /// called before or after they are logged.
    /// </summary>
    protected void ExpectError(string text) => _expectedErrors.Add(text);

    /// <summary>
    /// Quits, then runs <paramref name="nextLaunch"/> as a new launch would: with fresh statics, on a new instance of the
    /// test class, and with the same data folder. The lambda may capture plain values, which are copied, but no objects
    /// of the engine.
    /// </summary>
    protected void Restart(Action nextLaunch)
    {
        Engine.Shutdown();
        _launch.RunAgain(this, nextLaunch);
    }

    internal void AssertLogIsAsExpected()
    {
        string[] problems =
        [
            .. _session
                .Errors.Where(error => !_expectedErrors.Any(error.Text.Contains))
                .Distinct()
                .Take(10)
                .Select(error => $"Unexpected in the log: {HeadlessSession.Describe(error)}"),
            .. _expectedErrors
                .Where(text => !_session.Errors.Any(error => error.Text.Contains(text)))
                .Select(text => $"No error in the log contains \"{text}\""),
        ];
        if (problems.Length > 0)
            Assert.Fail(string.Join('\n', problems));
    }

    private string[] TextsOf(LogLevel level) =>
        [.. Logged.Where(line => line.Level == level).Select(line => line.Text)];
}
