/*
 * Turns the object a little on each pass of a routine that OnEnabled starts and Stop ends. The
 * mode picks both the time step and the moment at which the routine resumes.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>Spins its object endlessly about one of its own axes.</summary>
public sealed class AutoRotator : SceneBehaviour
{
    public enum Modes
    {
        FixedTime,
        Time,
        UnscaledTime,
    }

    private readonly RoutineSlot _rotater = new();

    [Serialized]
    private Modes _mode;

    [Serialized]
    private Vector3 _axis = Vector3.UnitZ;

    [Serialized]
    private float _angularSpeed = 60f;

    [Serialized]
    private bool _invert;

    public bool IsRotating { get; private set; }

    private float Step =>
        _mode switch
        {
            Modes.FixedTime => Time.FixedStep,
            Modes.Time => Time.Delta,
            _ => Time.UnscaledDelta,
        };

    public void Play()
    {
        // Ending the earlier routine first keeps a second Play from doubling the speed.
        _rotater.Stop();
        // An undefined mode starts nothing; Step would otherwise count it as unscaled time.
        if (Enum.IsDefined(_mode))
            _rotater.Start(this, Rotating());
    }

    public void Stop()
    {
        _rotater.Stop();
        IsRotating = false;
    }

    protected override void OnEnabled() => Play();

    private IEnumerator Rotating()
    {
        IsRotating = true;
        while (IsRotating)
        {
            // At 60 degrees a second, a step of 0.02 s turns 1.2 degrees.
            var degrees = (_invert ? -_angularSpeed : _angularSpeed) * Step;
            // Multiplying on the right turns about the object's own axis; normalising keeps
            // rounding errors from building up.
            Transform.LocalRotation = Quaternion.Normalize(
                Transform.LocalRotation * Rotations.AngleAxis(degrees, _axis)
            );
            yield return _mode == Modes.FixedTime ? WaitFor.PhysicsStep : null;
        }
    }
}
