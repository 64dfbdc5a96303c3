/*
 * Binds clips to the parts of an object and keeps one Channel for each part and property. Bind
 * turns tracks and events into a BoundClip and collects in Problems what it cannot resolve. Clips
 * bound through the same rig share channels, so their values are layered before anything is
 * written. In a frame, sampling has to come before Commit, which writes the result and clears the
 * driven state; BeginFade has to precede the first Commit of a fade.
 */
namespace Kiln;

/// <summary>The animated properties of an object and its parts. Their values when a clip is bound are the rest pose.</summary>
internal sealed class Rig
{
    private readonly List<Channel> _channels = [];
    /// <summary>
    /// Keyed by the name that Bind has translated, so "move" and "position" on one part meet in the
    /// same channel and add up there.
    /// </summary>
    private readonly Dictionary<(Transform, string), Channel> _known = [];

    /// <summary>What could not be bound, for the content check and the log.</summary>
    public List<string> Problems { get; } = [];

    public BoundClip Bind(AnimationClip clip, Transform root)
    {
        var bound = new BoundClip(clip.Duration, clip.Loops);
        foreach (Track track in clip.Tracks)
        {
            (string property, KeyMode mode) = track.Property switch
            {
                "move" => ("position", KeyMode.Add),
                "turn" => ("rotation", KeyMode.Add),
                "grow" => ("scale", KeyMode.Multiply),
                _ => (track.Property, KeyMode.Set),
            };
            foreach (Transform part in FindParts(root, track.Path, track.Name))
            {
                if (FindChannel(part, property) is { } channel)
                    bound.Add(track, channel, mode);
                else if (!PartPath.IsOptional(track.Path))
                    Problems.Add(
                        $"'{track.Name}': '{part.SceneObject.Name}' has no '{property}' that can be animated."
                    );
            }
        }
        foreach ((float time, string call) in clip.Calls)
        {
            // "Body/Cap Open" splits at its last space into the path "Body/Cap" and the method
            // "Open". Without a space the gap is -1, so the whole call is the method and the path
            // is empty, meaning the root.
            int gap = call.LastIndexOf(' ');
            string method = call[(gap + 1)..];
            if (!AnimationEvents.IsKnown(method))
                Problems.Add($"'{call}': no component has a method '{method}' that can be called without arguments.");
            foreach (Transform part in FindParts(root, call[..Math.Max(gap, 0)], call))
                bound.Add(time, part.SceneObject, method);
        }
        return bound;
    }

    public void LogProblems()
    {
        // Several parts or repeated binds can leave the same message, which is logged once;
        // clearing keeps it out of the next log.
        foreach (string problem in Problems.Distinct())
            EngineLog.Error(problem);
        Problems.Clear();
    }

    public void BeginFade()
    {
        foreach (Channel channel in _channels)
            channel.BeginFade();
    }

    /// <summary>Shows what clips have sampled since the last call; all else goes back to rest.</summary>
    public void Commit(float fade = 1f)
    {
        foreach (Channel channel in _channels)
            channel.Commit(fade);
    }

    public List<Transform> FindParts(Transform root, string path, string user)
    {
        List<Transform> parts = PartPath.Find(root, path);
        if (parts.Count == 0 && !PartPath.IsOptional(path))
            Problems.Add($"'{user}': '{root.SceneObject.Name}' has no part '{path}'.");
        return parts;
    }

    private Channel? FindChannel(Transform part, string property)
    {
        // A channel must be reused once opened: a second one would take its rest value from a pose
        // that may already be animated. Failures are not stored, so a later bind tries them again.
        if (
            !_known.TryGetValue((part, property), out Channel? channel)
            && (channel = Channels.Open(part, property)) is not null
        )
        {
            _known.Add((part, property), channel);
            _channels.Add(channel);
        }
        return channel;
    }
}
