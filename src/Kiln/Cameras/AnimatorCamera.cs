namespace Kiln;

/// <summary>Shows the rig that belongs to an animator's state. A state without a rig keeps the one shown.</summary>
public sealed class AnimatorCamera : SwitchingCamera
{
    public Animator? Animator;
    public List<StateShot> Shots = [];

    protected override CameraRig? Choose(bool wasResting)
    {
        foreach (StateShot shot in Shots)
        {
            if (Animator.IsAlive() && shot.State == Animator.CurrentState)
                return shot.Camera;
        }
        return Live ?? (Shots.Count > 0 ? Shots[0].Camera : null);
    }

    /// <summary>The name of a state and the rig for it.</summary>
    [Serializable]
    public sealed class StateShot
    {
        public string State = "";
        public CameraRig? Camera;
    }
}
