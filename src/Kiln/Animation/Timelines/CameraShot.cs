namespace Kiln;

/// <summary>A stretch of a camera track that is seen through one camera.</summary>
[Serializable]
public sealed class CameraShot
{
    /// <summary>When left out, the camera that the priorities choose: the way to blend back into the game.</summary>
    public CameraRig? Camera;

    /// <summary>In seconds, the blend included.</summary>
    public float Length = 1f;

    /// <summary>The seconds over which it takes over from the shot before; 0 is a cut.</summary>
    public float Blend;
    public Ease Ease = Ease.InOutSine;
}
