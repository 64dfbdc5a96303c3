namespace QuillonTools.CameraManager.Scripts;

public sealed partial class CameraManager
{
    private static readonly Matrix4x4 FlipDepth = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>The running copies, oldest first. They outlive the manager of a scene.</summary>
    public static List<Shake> Shakes { get; } = [];

    /// <summary>Plays a copy of the shake and returns the copy.</summary>
    public static Shake ShakePlay(Shake shake)
    {
        Shake copy = Instantiate(shake);
        copy.Initialize();
        Shakes.Add(copy);
        return copy;
    }

    /// <summary>Plays a shake that runs until it is stopped.</summary>
    public static Shake ShakePlay(
        SmoothTypes smooth,
        NoiseTypes noise,
        Vector3 moveExtent,
        Vector3 rotateExtent,
        float speed
    ) => ShakePlay(Shake.Create(smooth, noise, moveExtent, rotateExtent, speed));

    public static Shake ShakePlay(
        SmoothTypes smooth,
        NoiseTypes noise,
        Vector3 moveExtent,
        Vector3 rotateExtent,
        float speed,
        float duration
    ) => ShakePlay(Shake.Create(smooth, noise, moveExtent, rotateExtent, speed, duration));

    public static void ShakeStopAll(bool immediate)
    {
        foreach (Shake shake in Shakes)
            shake.Stop(immediate);
    }

    protected override void OnAfterFrame()
    {
        // These matrices act on row vectors, so the oldest shake, which applies first, stands leftmost.
        Matrix4x4 shaken = Matrix4x4.Identity;
        for (int i = Shakes.Count - 1; i >= 0; i--)
        {
            Shake shake = Shakes[i];
            shaken = shake.ComputeMatrix() * shaken;
            if (!shake.IsDone())
                continue;
            Shakes.RemoveAt(i);
            Destroy(shake);
            Camera.ResetViewMatrix();
        }

        // Shakes are given with z towards the viewer; the camera's view has it pointing away.
        if (Shakes.Count > 0)
            Camera.ViewMatrix = Transform.WorldToLocal * FlipDepth * shaken * FlipDepth;
    }
}
