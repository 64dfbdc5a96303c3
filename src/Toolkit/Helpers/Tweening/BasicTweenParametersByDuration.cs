namespace Utility;

/// <summary>The parameters of a tween that lasts a set number of seconds.</summary>
[Serializable]
public sealed class BasicTweenParametersByDuration : BasicTweenParameters
{
    public float duration = 0.2f;
}
