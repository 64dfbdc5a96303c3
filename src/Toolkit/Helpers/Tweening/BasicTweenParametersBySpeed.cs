namespace Utility;

/// <summary>The parameters of a tween that moves at a set speed.</summary>
[Serializable]
public sealed class BasicTweenParametersBySpeed : BasicTweenParameters
{
    public float speed = 5f;
}
