namespace Kiln;

// How particles move and look as they age.
public sealed partial class ParticleSystem
{
    private static readonly Vector2[] DotRim = [.. Enumerable.Range(0, 12).Select(i => Vector2.UnitX.Rotated(i * 30f))];

    /// <summary>Acceleration along the world's axes, or the object's when the particles are local.</summary>
    public Vector3 Gravity;

    /// <summary>How quickly particles lose their speed, per second; one comes to rest after speed / drag units.</summary>
    public float Drag;

    /// <summary>Degrees a second by which particles circle the emitter, about z.</summary>
    public float Orbit;

    /// <summary>Above 0, points each picture's top along its flight and lengthens it by so many seconds of it.</summary>
    public float Stretch;

    /// <summary>The picture's width over its height.</summary>
    public float Aspect = 1f;

    /// <summary>Lays the pictures in the x-y plane, where otherwise they face the camera.</summary>
    public bool Flat;

    /// <summary>Multiplies the size, by the fraction of the life.</summary>
    public Curve? SizeOverLife;

    /// <summary>Multiplies the colour, by the fraction of the life.</summary>
    public Gradient? ColorOverLife;

    public override bool IsEmpty => ParticleCount == 0;

    public override void Build(TriangleBuffer triangles, in CameraView view)
    {
        Matrix4x4 toWorld = Local ? Transform.LocalToWorld : Matrix4x4.Identity;
        float worldScale = Local ? MathF.Abs(Transform.WorldScale.X) : 1f;
        Vector3 right = Flat ? Vector3.UnitX : view.Right;
        Vector3 up = Flat ? Vector3.UnitY : view.Up;
        foreach (ref readonly Particle particle in _particles.AsSpan(0, ParticleCount))
        {
            float age = (float)(_clock - particle.Birth);
            float fraction = age / particle.Life;
            (Vector3 position, Vector3 velocity) = Fly(particle, age);
            float width = particle.Size * particle.Scale * worldScale * (SizeOverLife?.Evaluate(fraction) ?? 1f);
            if (width <= 0f)
                continue;

            float height = width;
            float angle = (particle.Rotation + particle.Spin * age) * Maths.DegToRad;
            if (Stretch > 0f)
            {
                velocity = Vector3.TransformNormal(velocity, toWorld);
                var seen = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up));
                angle = MathF.Atan2(-seen.X, seen.Y);
                height += seen.Length() * Stretch;
            }

            (float sin, float cos) = MathF.SinCos(angle);
            BuildPicture(
                triangles,
                Vector3.Transform(position, toWorld),
                (right * cos + up * sin) * (width * Aspect / 2f),
                (up * cos - right * sin) * (height / 2f),
                ColorOverLife is null ? particle.Color : particle.Color * ColorOverLife.Evaluate(fraction)
            );
        }
    }

    private void BuildPicture(TriangleBuffer triangles, Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        if (SharedMaterial.HasPicture)
        {
            triangles.Billboard(centre, right, up, color);
            return;
        }

        // Without a picture: a dot that fades towards its rim.
        int middle = triangles.Add(centre, Vector2.Zero, color);
        for (int i = 0; i < DotRim.Length; i++)
        {
            triangles.Add(centre + right * DotRim[i].X + up * DotRim[i].Y, Vector2.Zero, color.WithAlpha(0f));
            triangles.Triangle(middle, middle + 1 + i, middle + 1 + (i + 1) % DotRim.Length);
        }
    }

    private (Vector3 Position, Vector3 Velocity) Fly(in Particle particle, float age)
    {
        // The exact solution of v' = gravity - drag × v.
        bool dragged = Drag > 0.01f;
        float kept = dragged ? MathF.Exp(-Drag * age) : 1f;
        float coasted = dragged ? (1f - kept) / Drag : age;
        float fallen = dragged ? (age - coasted) / Drag : age * age / 2f;
        Vector3 gravity = Gravity * particle.Scale;
        Vector3 offset = particle.Offset + particle.Velocity * coasted;
        Vector3 velocity = particle.Velocity * kept;
        if (Orbit != 0f)
        {
            Quaternion turn = Rotations.AboutZ(Orbit * age);
            offset = Vector3.Transform(offset, turn);
            velocity =
                Vector3.Transform(velocity, turn) + Vector3.Cross(Vector3.UnitZ, offset) * (Orbit * Maths.DegToRad);
        }
        return (particle.Origin + offset + gravity * fallen, velocity + gravity * coasted);
    }
}
