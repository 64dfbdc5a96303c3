namespace Kiln;

/// <summary>A rod with round ends, centred on its origin.</summary>
public sealed class Capsule : RevolvedMesh
{
    [Serialized]
    private float _radius = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Serialized]
    private float _height = 2f;

    private protected override void Draw(Contour profile)
    {
        var end = new Vector2(0f, MathF.Max(_height / 2f - _radius, 0f));
        profile.Arc(-end, _radius, -90f, 0f).Arc(end, _radius, 0f, 90f);
    }
}
