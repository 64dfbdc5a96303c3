/*
 * Builds the ring in the plane z 0 as one strip of vertex pairs per dash, or a single strip when
 * whole.
 */
namespace Kiln;

/// <summary>A flat circle or ring that faces the viewer, whole or in dashes. Written as its radius alone when plain.</summary>
public sealed class Disc : Mesh
{
    [Serialized]
    private float _radius = 0.5f;

    [Serialized]
    private float _hole;

    [Serialized]
    private int _dashes;

    public override bool IsSheet => true;

    [Shorthand]
    public static Disc From(float radius)
    {
        Disc disc = Create<Disc>();
        disc._radius = radius;
        return disc;
    }

    protected internal override void Build(GeometryBuilder builder)
    {
        int pieces = Math.Max(_dashes, 1);
        // With 4 dashes, each starts 90 degrees after the last and spans 54, leaving a gap of 36.
        float span = _dashes > 0 ? 0.6f * 360f / pieces : 360f;
        for (int piece = 0; piece < pieces; piece++)
        {
            float start = 360f * piece / pieces;
            Contour rim = new Contour(builder).Arc(Vector2.Zero, _radius, start, start + span);
            foreach (Contour.Point point in rim)
            {
                // The normal points straight out from the origin, so a hole of 0 gathers these
                // points at the centre.
                builder.Add(new Vector3(point.Normal * _hole, 0f), -Vector3.UnitZ);
                builder.Add(new Vector3(point.Position, 0f), -Vector3.UnitZ);
            }
            // A whole circle needs no joining, since its arc ends at 360 degrees, where it began.
            builder.Weave(rim.Count, 2, joinLastRowToFirst: false);
        }
    }
}
