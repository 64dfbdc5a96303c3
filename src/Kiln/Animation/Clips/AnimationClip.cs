namespace Kiln;

/// <summary>Keyframed motion of an object and its parts, with calls at given moments.</summary>
public class AnimationClip : DataAsset
{
    /// <summary>A shared clip that is played too, stretched to this one's length; own tracks come on top of its.</summary>
    public AnimationClip? Clip;

    /// <summary>In seconds. When left out: the shared clip's, else the time of the last key or event, else 1.</summary>
    public float Length;
    public bool Loop;

    /// <summary>The tracks, each under "[path] property[.axis] [easing]".</summary>
    public Dictionary<string, Keyframes> Keys = [];

    /// <summary>By seconds, the calls to make: "[path] Method", several with commas between.</summary>
    public Dictionary<string, string> Events = [];

    private List<Track>? _tracks;

    public float Duration => Length > 0f ? Length : Clip?.Duration ?? (LastMoment > 0f ? LastMoment : 1f);

    public bool Loops => Loop || Clip is { Loops: true };

    internal List<Track> Tracks => _tracks ??= [.. MakeTracks(Loops)];

    /// <summary>The calls, each at its fraction of the clip.</summary>
    internal IEnumerable<(float Time, string Call)> Calls =>
        (Clip?.Calls ?? []).Concat(
            from pair in Events
            from call in pair.Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            select (Keyframes.ParseSeconds(pair.Key) / Duration, call)
        );

    private float LastMoment =>
        Keys
            .Values.Where(track => track.InSeconds)
            .Select(track => track.Keys[^1].Time)
            .Concat(Events.Keys.Select(Keyframes.ParseSeconds))
            .DefaultIfEmpty()
            .Max();

    // What is thrown here is reported with the place where the clip is written.
    protected override void OnCreated()
    {
        for (AnimationClip? shared = Clip; shared is not null; shared = shared.Clip)
        {
            if (shared == this)
                throw new FormatException("A clip cannot contain itself.");
        }
        if (LastMoment > Duration)
            throw new FormatException($"A key or event at {LastMoment} s lies after the clip's end at {Duration} s.");
    }

    private IEnumerable<Track> MakeTracks(bool loops) =>
        (Clip?.MakeTracks(loops) ?? []).Concat(Keys.Select(pair => new Track(pair.Key, pair.Value, Duration, loops)));
}
