namespace Kiln;

/// <summary>Draws a band through given points, or along a spline; with jitter it is a bolt of lightning.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private const float SplineStep = 0.25f;
    private const float JitterChangesPerSecond = 24f;

    public List<Vector3> Points = [Vector3.Zero, Vector3.Zero];

    /// <summary>Takes the points in the object's space, not the world's.</summary>
    public bool Local;

    /// <summary>When set, it is drawn in place of the points.</summary>
    public Spline? Spline;

    /// <summary>The pieces that the stretch between two points is drawn in: room for jitter, curves and gradients.</summary>
    [Range(1, 64)]
    public int Pieces = 1;

    /// <summary>How far the joints between pieces flicker to the side.</summary>
    public float Jitter;

    public void SetPosition(int index, Vector3 position) => Points[index] = position;

    public override void Build(TriangleBuffer triangles, in CameraView view)
    {
        if (Spline.IsAlive())
            BuildAlong(Spline, triangles, view);
        else if (Points.Count > 1)
            BuildThroughPoints(triangles, view);
    }

    private void BuildAlong(Spline spline, TriangleBuffer triangles, in CameraView view)
    {
        float length = spline.Length;
        Span<Vector3> points = stackalloc Vector3[Math.Clamp((int)(length / SplineStep), 2, 256)];
        for (int i = 0; i < points.Length; i++)
            points[i] = spline.Transform.TransformPoint(spline.PointAtDistance(length * i / (points.Length - 1)));
        BuildRibbon(triangles, view, points);
    }

    private void BuildThroughPoints(TriangleBuffer triangles, in CameraView view)
    {
        // Seeded by the moment, since drawing must neither keep state nor draw from a random stream.
        uint noise = (uint)(Time.Now * JitterChangesPerSecond) * 7919u + (uint)SortingOrder;
        Span<Vector3> points = stackalloc Vector3[(Points.Count - 1) * Pieces + 1];
        for (int i = 0; i < points.Length; i++)
        {
            (int index, int piece) = Math.DivRem(i, Pieces);
            points[i] = WorldPoint(index);
            if (piece == 0)
                continue;
            Vector3 stretch = WorldPoint(index + 1) - points[i];
            noise = (noise ^ (noise >> 15)) * 2654435761u + 1u;
            float swing = (0.2f + 0.8f * (noise >> 8) / (1 << 24)) * (piece % 2 == 0 ? Jitter : -Jitter);
            points[i] += stretch * piece / Pieces + Vector3.Cross(view.Forward, stretch).Normalized * swing;
        }
        BuildRibbon(triangles, view, points);
    }

    private Vector3 WorldPoint(int index) => Local ? Transform.TransformPoint(Points[index]) : Points[index];
}
