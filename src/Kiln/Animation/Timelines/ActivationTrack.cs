namespace Kiln;

/// <summary>Keeps an object active for a stretch of the timeline, and inactive for the rest of it.</summary>
[Serializable]
public sealed class ActivationTrack : TimelineTrack
{
    [Required]
    public SceneObject Target = null!;
    public float At;

    /// <summary>When left out, the object stays active for good.</summary>
    public float? Until;

    public override string Name => "Activation";

    public override float End => Until ?? At;

    internal override void Show(float time)
    {
        if (Target.IsAlive())
            Target.SetActive(time >= At && (Until is null || time < Until));
    }
}
