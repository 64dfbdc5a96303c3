/// <summary>Tells the avatar's animator whether it is walking.</summary>
[Requires<Animator>]
public sealed class MoverAnimator : SceneBehaviour
{
    private const string MOVE_SPEED_PARAM = "MoveSpeed";

    [Serialized, Required]
    private PathMover _mover = null!;

    private Animator _anim = null!;

    protected override void OnCreated()
    {
        _anim = GetComponent<Animator>();
        _mover.Moved += OnMoved;
    }

    protected override void OnDestroyed() => _mover.Moved -= OnMoved;

    /// <summary>
    /// PathMover sends 1 at each step and 0 at the end, so this parameter switches between standing
    /// and walking and does not follow the real speed.
    /// </summary>
    private void OnMoved(float speed) => _anim.SetFloat(MOVE_SPEED_PARAM, speed);
}
