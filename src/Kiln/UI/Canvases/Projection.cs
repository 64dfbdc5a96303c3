namespace Kiln;

/// <summary>Takes points of some space to the screen, and screen points back to that space's x-y plane.</summary>
/// <param name="ToClip">To clip space, in which the screen reaches from -1 to 1.</param>
public readonly record struct Projection(Matrix4x4 ToClip)
{
    /// <summary>For world positions that are screen pixels.</summary>
    public static Projection Overlay =>
        new(Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0));

    private static Vector2 HalfScreen => Screen.Size / 2;

    /// <summary>The projection of an object's own space, where this is that of the world.</summary>
    public Projection Inside(Transform element) => new(element.LocalToWorld * ToClip);

    public Vector2 ToScreen(Vector2 point)
    {
        var clip = Vector4.Transform(point, ToClip);
        return (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * HalfScreen;
    }

    /// <summary>The upright rectangle around a rectangle's picture.</summary>
    public Rect ToScreen(Rect rect)
    {
        Vector2 a = ToScreen(rect.Min),
            b = ToScreen(rect.Max);
        Vector2 c = ToScreen(new Vector2(rect.X, rect.YMax)),
            d = ToScreen(new Vector2(rect.XMax, rect.Y));
        return Rect.FromMinMax(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
    }

    /// <summary>Null when the plane is seen edge-on, has no size, or is behind the camera there.</summary>
    public Vector2? FromScreen(Vector2 screenPoint)
    {
        var at = screenPoint / HalfScreen - Vector2.One;
        var m = ToClip;
        var equations = new Matrix3x2(
            m.M11 - at.X * m.M14,
            m.M12 - at.Y * m.M14,
            m.M21 - at.X * m.M24,
            m.M22 - at.Y * m.M24,
            m.M41 - at.X * m.M44,
            m.M42 - at.Y * m.M44
        );
        if (!Matrix3x2.Invert(equations, out var solved))
            return null;
        return Vector4.Transform(solved.Translation, m).W > 0 ? solved.Translation : null;
    }

    /// <summary>How many pixels a unit along each axis takes near a point.</summary>
    public Vector2 PixelsPerUnit(Vector2 near)
    {
        var clip = Vector4.Transform(near, ToClip);
        var at = new Vector2(clip.X, clip.Y) / clip.W;
        var alongX = (new Vector2(ToClip.M11, ToClip.M12) - at * ToClip.M14) * HalfScreen;
        var alongY = (new Vector2(ToClip.M21, ToClip.M22) - at * ToClip.M24) * HalfScreen;
        return new Vector2(alongX.Length(), alongY.Length()) / clip.W;
    }
}
