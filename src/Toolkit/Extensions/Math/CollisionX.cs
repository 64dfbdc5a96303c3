namespace QuillonTools.Core.Extensions;

/// <summary>Sums up a 3D collision. The engine reports each as one contact, which is therefore its own mean.</summary>
public static class CollisionX
{
    public static Vector3 GetAverageNormal(this Collision3D collision) => collision.Normal.Normalized;

    public static Vector3 GetAverageCenter(this Collision3D collision) => collision.Point;
}
