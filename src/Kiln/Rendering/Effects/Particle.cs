namespace Kiln;

/// <summary>A particle as it was born. All that it is later follows from this and its age, so nothing is integrated.</summary>
internal struct Particle
{
    public double Birth;
    public float Life;

    /// <summary>Where the emitter stood: the centre of the particle's orbit.</summary>
    public Vector3 Origin;
    public Vector3 Offset;
    public Vector3 Velocity;

    /// <summary>The emitter's scale, for particles that live in the world; else 1.</summary>
    public float Scale;
    public float Size;
    public float Rotation;
    public float Spin;
    public Color Color;
}
