namespace SmarterKiln;

/// <summary>A slowed time scale and how long it lasts.</summary>
[Serializable]
public sealed class SlowMotionEffect
{
    public float Value = 0.5f;
    public float Duration = 0.2f;
}
