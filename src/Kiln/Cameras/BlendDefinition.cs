namespace Kiln;

/// <summary>How long a change of camera takes and how it is paced.</summary>
[Serializable]
public sealed class BlendDefinition
{
    public BlendStyle Style = BlendStyle.EaseInOut;
    public float Seconds = 0.5f;

    /// <summary>The weight of the incoming camera over the time from 0 to 1, for the custom style.</summary>
    public Curve? Curve;
}
