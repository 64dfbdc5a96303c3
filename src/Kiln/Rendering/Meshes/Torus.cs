/*
 * Hands the base class a full circle to revolve, centred _radius from the axis and _thickness
 * across.
 */
namespace Kiln;

/// <summary>A ring.</summary>
public sealed class Torus : RevolvedMesh
{
    [Serialized]
    private float _radius = 1f;

    [Serialized]
    private float _thickness = 0.25f;

    private protected override void Draw(Contour profile) =>
        profile.Arc(new Vector2(_radius, 0f), _thickness / 2f, -180f, 180f);
}
