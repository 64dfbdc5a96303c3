namespace Kiln;

/// <summary>A shape turned from a drawn profile: a cap, a robe, a trunk.</summary>
public sealed class Lathe : RevolvedMesh
{
    /// <summary>Pairs of radius and height, from the bottom up. Both ends are closed.</summary>
    [Serialized]
    private Vector2[] _points = [];

    /// <summary>How far before its tip a corner starts to bend; a large value makes one flowing curve.</summary>
    [Serialized]
    private float _round = 0.1f;

    private protected override void Draw(Contour profile)
    {
        if (_points.Length > 0)
            DrawThrough(profile, _points, _round);
    }
}
