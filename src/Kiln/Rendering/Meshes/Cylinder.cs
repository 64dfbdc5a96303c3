namespace Kiln;

/// <summary>A drum or a cone that stands on its origin.</summary>
public sealed class Cylinder : RevolvedMesh
{
    [Serialized]
    private float _radius = 0.5f;

    /// <summary>The radius at the top, where it differs: 0 makes a cone.</summary>
    [Serialized]
    private float _top = -1f;

    [Serialized]
    private float _height = 1f;

    [Serialized]
    private float _round = 0.05f;

    private protected override void Draw(Contour profile) =>
        DrawThrough(profile, [new(_radius, 0f), new(_top < 0f ? _radius : _top, _height)], _round);
}
