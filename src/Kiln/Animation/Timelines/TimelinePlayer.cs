namespace Kiln;

/// <summary>
/// Plays a short scene on scaled time: clips, objects that come and go, and camera shots. When it ends or is stopped
/// the objects stay as they are, and the camera goes back to the priorities.
/// </summary>
public sealed class TimelinePlayer : Component, IValidated
{
    private static readonly Roster<TimelinePlayer> Playing = new();

    /// <summary>In seconds; when left out, up to the end of the longest track.</summary>
    [Serialized]
    private float _length;

    [Serialized]
    private bool _playOnEnable;

    [Serialized]
    private List<ClipTrack> _clips = [];

    [Serialized]
    private List<ActivationTrack> _activations = [];

    [Serialized]
    private CameraTrack? _camera;

    private Rig? _rig;
    private List<TimelineTrack>? _tracks;
    private float _end;
    private float _passed;

    public IReadOnlyList<TimelineTrack> Tracks =>
        _tracks ??= [.. _activations, .. _clips.OrderBy(clip => clip.At), .. new[] { _camera }.OfType<CameraTrack>()];

    public float Duration => _length > 0f ? _length : Tracks.Select(track => track.End).DefaultIfEmpty().Max();

    public float Elapsed { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays from the start, showing the first moment at once.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
            return;
        if (_rig is null)
        {
            _rig = Prepare();
            _rig.LogProblems();
        }
        Playing.Add(this);
        (IsPlaying, Elapsed, _passed, _end) = (true, 0f, -1f, Duration);
        Show();
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Playing.Remove(this);
        for (int i = 0; i < Tracks.Count; i++)
            Tracks[i].Release();
    }

    public IEnumerable<string> Validate() => Prepare().Problems.Distinct();

    internal static void Frame()
    {
        foreach (TimelinePlayer player in Playing)
            player.Advance();
    }

    protected override void OnEnabled()
    {
        if (_playOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private Rig Prepare()
    {
        var rig = new Rig();
        foreach (TimelineTrack track in Tracks)
            track.Prepare(rig, Transform);
        return rig;
    }

    private void Advance()
    {
        (float after, float until) = (_passed, MathF.Min(Elapsed + Time.Delta, _end));
        Elapsed = _passed = until;
        Show();
        for (int i = 0; IsPlaying && i < Tracks.Count; i++)
            Tracks[i].Pass(after, until);
        if (Elapsed >= _end)
            Stop();
    }

    private void Show()
    {
        for (int i = 0; IsPlaying && i < Tracks.Count; i++)
            Tracks[i].Show(Elapsed);
        _rig?.Commit();
    }
}
