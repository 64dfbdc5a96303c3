namespace Kiln;

/// <summary>
/// Looks along its transform's forward axis and fills the screen with what it sees. Screen points are in pixels and
/// viewport points from 0 to 1, both from the lower left corner; their z is the depth in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Active = [];

    private Matrix4x4? _viewMatrix;

    /// <summary>The cameras that are switched on, in the order in which they were.</summary>
    public static IReadOnlyList<Camera> All => Active;

    /// <summary>The first camera switched on whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Active.Find(static camera => camera.SceneObject.Tag == MainTag);

    [field: Serialized]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic picture, in world units.</summary>
    [field: Serialized]
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The vertical angle of a perspective picture, in degrees.</summary>
    [field: Serialized, Range(1f, 179f)]
    public float FieldOfView { get; set; } = 60f;

    [field: Serialized]
    public float Near { get; set; } = 0.3f;

    [field: Serialized]
    public float Far { get; set; } = 1000f;

    [field: Serialized]
    public Color Background { get; set; } = Color.Black;

    [field: Serialized]
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    [field: Serialized]
    public CameraRenderType RenderType { get; set; }

    /// <summary>Of several base cameras, the one with the highest depth is seen.</summary>
    [field: Serialized]
    public int Depth { get; set; }

    /// <summary>The overlay cameras that draw over this one's picture, in order.</summary>
    [field: Serialized]
    public List<Camera> Stack { get; private set; } = [];

    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>From the world to the camera's space, z forward. Once set, it ignores the transform until it is reset.</summary>
    public Matrix4x4 ViewMatrix
    {
        get =>
            _viewMatrix
            ?? Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
        set => _viewMatrix = value;
    }

    public CameraView View => new(ViewMatrix, Projection(), Near, Far);

    public void ResetViewMatrix() => _viewMatrix = null;

    public bool Sees(int layer) => CullingMask.Contains(layer);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        CameraView view = View;
        Vector3 offset = world - view.Position;
        float depth = view.DepthOf(world);
        var aside = new Vector2(Vector3.Dot(offset, view.Right), Vector3.Dot(offset, view.Up));
        Vector2 half = view.HalfSizeAt(depth);
        return new Vector3(new Vector2(0.5f) + (half.X == 0f ? Vector2.Zero : aside / half / 2f), depth);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        CameraView view = View;
        Vector2 aside = (viewport.XY * 2f - Vector2.One) * view.HalfSizeAt(viewport.Z);
        return view.Position + view.Right * aside.X + view.Up * aside.Y + view.Forward * viewport.Z;
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => viewport * new Vector3(Screen.Width, Screen.Height, 1f);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => screen / new Vector3(Screen.Width, Screen.Height, 1f);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        Vector3 origin = ScreenToWorldPoint(new Vector3(screen, Near));
        return new Ray(origin, (ScreenToWorldPoint(new Vector3(screen, Far)) - origin).Normalized);
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);

    private Matrix4x4 Projection()
    {
        float y = 1f / (Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * Maths.DegToRad / 2f));
        float range = Far - Near;
        return Orthographic
            ? new Matrix4x4
            {
                M11 = y / Aspect,
                M22 = y,
                M33 = 2f / range,
                M43 = -(Far + Near) / range,
                M44 = 1f,
            }
            : new Matrix4x4
            {
                M11 = y / Aspect,
                M22 = y,
                M33 = (Far + Near) / range,
                M43 = -2f * Far * Near / range,
                M34 = 1f,
            };
    }
}
