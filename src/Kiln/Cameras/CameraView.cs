namespace Kiln;

/// <summary>What a camera sees at one moment: its matrices, its axes and the space inside its picture.</summary>
public readonly struct CameraView
{
    private readonly float _pixelsAtUnitDepth;

    public CameraView(Matrix4x4 worldToCamera, Matrix4x4 projection, float near, float far)
    {
        Matrix4x4.Invert(worldToCamera, out Matrix4x4 cameraToWorld);
        ViewProjection = worldToCamera * projection;
        Position = cameraToWorld.Translation;
        Right = Vector3.TransformNormal(Vector3.UnitX, cameraToWorld).Normalized;
        Up = Vector3.TransformNormal(Vector3.UnitY, cameraToWorld).Normalized;
        Forward = Vector3.TransformNormal(Vector3.UnitZ, cameraToWorld).Normalized;
        IsOrthographic = projection.M34 == 0f;
        Spread = new Vector2(1f / projection.M11, 1f / projection.M22);
        _pixelsAtUnitDepth = projection.M22 * Screen.Height / 2f;
        Near = near;
        Far = far;
    }

    /// <summary>From the world to clip space, which runs from -1 to 1 on every axis.</summary>
    public Matrix4x4 ViewProjection { get; }

    public Vector3 Position { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public bool IsOrthographic { get; }

    public float Near { get; }

    public float Far { get; }

    /// <summary>Half the picture's width and height at a depth of one.</summary>
    private Vector2 Spread { get; }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>The direction in which the viewer lies from a point; not of unit length.</summary>
    public Vector3 TowardsEye(Vector3 point) => IsOrthographic ? -Forward : Position - point;

    public float PixelsPerUnitAt(float depth) => _pixelsAtUnitDepth / (IsOrthographic ? 1f : MathF.Max(depth, Near));

    public Vector2 HalfSizeAt(float depth) => IsOrthographic ? Spread : Spread * depth;

    /// <summary>Whether a ball reaches into the picture.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        float depth = DepthOf(centre);
        Vector3 offset = centre - Position;
        Vector2 aside = Vector2.Abs(new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up)));
        Vector2 slant = IsOrthographic ? Vector2.One : Vector2.SquareRoot(Vector2.One + Spread * Spread);
        Vector2 limit = HalfSizeAt(depth) + slant * radius;
        return depth + radius >= Near && depth - radius <= Far && aside.X <= limit.X && aside.Y <= limit.Y;
    }
}
