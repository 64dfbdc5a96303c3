namespace Kiln;

/// <summary>The body of a <see cref="VirtualCamera"/>: keeps it at an offset from a target.</summary>
[Requires<VirtualCamera>]
public sealed class CameraFollow : Component
{
    public Transform? Target;

    /// <summary>Along the world's axes.</summary>
    public Vector3 Offset = new(0, 0, -10);

    /// <summary>The seconds it takes to close nearly all of a gap; 0 follows rigidly.</summary>
    [Range(0, 60)]
    public float Damping;

    internal void Move(bool atOnce)
    {
        if (!Target.IsAlive())
            return;
        float closed = atOnce || Damping <= 0 ? 1 : 1 - MathF.Pow(0.01f, Time.Delta / Damping);
        Transform.Position = Vector3.Lerp(Transform.Position, Target.Position + Offset, closed);
    }
}
