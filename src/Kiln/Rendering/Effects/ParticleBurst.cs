namespace Kiln;

/// <summary>A number of particles let out together, some seconds into each cycle of a particle system.</summary>
[Serializable]
public sealed class ParticleBurst
{
    public float At;
    public int Count;
}
