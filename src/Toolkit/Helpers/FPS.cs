namespace QuillonTools.Core.Helpers;

/// <summary>The frame counter. It comes into being when it is first read, and stays.</summary>
public sealed class FPS : SceneBehaviour
{
    public const string FPS_NAME = "[FPS]";

    // What the counter reads until it has counted a whole period.
    private const int ASSUMED_RATE = 60;

    /// <summary>The counting period in real seconds.</summary>
    public static float Period = 1f;

    // Made once, so that showing the rate allocates nothing.
    private static readonly string[] FpsStringMap = [.. Enumerable.Range(0, 299).Select(rate => $"{rate}"), "299+"];

    private static FPS? _instance;
    private static int _framesPerSecond;

    private Routine? _counting;

    /// <summary>Raised with the frames per second at the end of each period.</summary>
    public static event Action<int>? Updated;

    public static int GetFPS
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = new SceneObject(FPS_NAME).AddComponent<FPS>();
                _instance.SceneObject.KeepAcrossScenes();
                _framesPerSecond = ASSUMED_RATE;
            }
            return _framesPerSecond;
        }
    }

    public static string GetFPSToTstring => FpsStringMap[Math.Clamp(GetFPS, 0, FpsStringMap.Length - 1)];

    protected override void OnCreated() => _instance = this;

    protected override void OnStarted() => RestartCounting(counting: true);

    protected override void OnApplicationFocus(bool hasFocus) => RestartCounting(hasFocus);

    private void RestartCounting(bool counting)
    {
        StopRoutine(_counting);
        _counting = counting ? StartRoutine(Count()) : null;
    }

    private IEnumerator Count()
    {
        var frames = 0;
        var elapsed = 0f;
        _framesPerSecond = ASSUMED_RATE;
        while (Enabled)
        {
            frames++;
            elapsed += Time.UnscaledDelta;
            if (elapsed >= Period)
            {
                elapsed -= Period;
                _framesPerSecond = (int)MathF.Round(frames / Period, MidpointRounding.ToEven);
                frames = 0;
                Updated?.Invoke(_framesPerSecond);
            }
            yield return null;
        }
    }
}
