namespace Kiln;

/// <summary>How a canvas or a text that stands in the world is drawn.</summary>
[Serializable]
public sealed class WorldDrawing
{
    /// <summary>Whether things in front hide it, as suits writing on the floor. By default it shows through all.</summary>
    public bool Occluded;

    /// <summary>Whether it is drawn turned to the camera, whatever its own rotation.</summary>
    public bool FaceCamera;

    /// <summary>Higher orders are drawn later; within one order, the nearer.</summary>
    public int Order;
}
