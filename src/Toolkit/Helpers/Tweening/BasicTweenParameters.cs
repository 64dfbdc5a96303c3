namespace Utility;

/// <summary>A designer's easing and loop count for a tween.</summary>
[Serializable]
public class BasicTweenParameters
{
    public Ease easing = Ease.Linear;
    public int loopCount = 1;
}
