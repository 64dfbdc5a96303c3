namespace Kiln;

/// <summary>Plays a clip from a given second on, and then holds its last pose.</summary>
[Serializable]
public sealed class ClipTrack : TimelineTrack
{
    public float At;

    /// <summary>The object that the clip's paths start from; the timeline's own when left out.</summary>
    public Transform? Target;

    [Required]
    public AnimationClip Clip = null!;

    private BoundClip? _bound;

    public override string Name => "Clip";

    public override float End => At + Clip.Duration;

    internal override void Prepare(Rig rig, Transform root) => _bound = rig.Bind(Clip, Target ?? root);

    internal override void Show(float time)
    {
        if (time >= At)
            _bound?.Sample(time - At);
    }

    // The subtraction must not round the clip's last moment away.
    internal override void Pass(float after, float until) => _bound?.RaiseEvents(Into(after), Into(until));

    private double Into(float time) => time >= End ? Math.Max(time - At, Clip.Duration) : time - At;
}
