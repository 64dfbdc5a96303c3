namespace Kiln;

/// <summary>Goes through a list of shots each time it comes into use, and stays on the last.</summary>
public sealed class SequenceCamera : SwitchingCamera
{
    public List<Shot> Shots = [];

    private float _elapsed;

    protected override CameraRig? Choose(bool wasResting)
    {
        _elapsed = wasResting ? 0 : _elapsed + Time.UnscaledDelta;
        float end = 0;
        foreach (Shot shot in Shots)
        {
            end += shot.Seconds;
            if (_elapsed < end || shot == Shots[^1])
                return shot.Camera;
        }
        return null;
    }

    /// <summary>A rig and how long it is held.</summary>
    [Serializable]
    public sealed class Shot
    {
        public CameraRig? Camera;
        public float Seconds = 1;
    }
}
