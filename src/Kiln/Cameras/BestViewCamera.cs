namespace Kiln;

/// <summary>Shows the first of its rigs that has a clear view of a target, or the very first when none has.</summary>
public sealed class BestViewCamera : SwitchingCamera
{
    public List<CameraRig> Cameras = [];
    public Transform? Target;

    /// <summary>What may get in the way, judged by its bounding box.</summary>
    public List<Renderer> Obstacles = [];

    protected override CameraRig? Choose(bool wasResting)
    {
        foreach (CameraRig camera in Cameras)
        {
            if (camera.IsAlive() && (!Target.IsAlive() || IsClear(camera.Pose.Position, Target.Position)))
                return camera;
        }
        return Cameras.Count > 0 ? Cameras[0] : null;
    }

    private bool IsClear(Vector3 from, Vector3 to)
    {
        foreach (Renderer obstacle in Obstacles)
        {
            if (obstacle.IsAlive() && obstacle.IsActiveAndEnabled && Crosses(obstacle.Bounds, from, to))
                return false;
        }
        return true;
    }

    private static bool Crosses(Bounds box, Vector3 from, Vector3 to)
    {
        Vector3 atMin = (box.Min - from) / (to - from);
        Vector3 atMax = (box.Max - from) / (to - from);
        Vector3 enters = Vector3.Min(atMin, atMax);
        Vector3 leaves = Vector3.Max(atMin, atMax);
        return MathF.Max(MathF.Max(enters.X, enters.Y), MathF.Max(enters.Z, 0))
            <= MathF.Min(MathF.Min(leaves.X, leaves.Y), MathF.Min(leaves.Z, 1));
    }
}
