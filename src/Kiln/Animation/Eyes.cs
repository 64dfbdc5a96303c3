namespace Kiln;

/// <summary>Slides pupils towards what they watch, and blinks now and then.</summary>
public sealed class Eyes : Component
{
    private const float BlinkSeconds = 0.16f;

    private static readonly RandomStream Stream = new(3);

    [Serialized]
    private List<Transform> _pupils = [];

    /// <summary>How far a pupil leaves its place, in its parent's units.</summary>
    [Serialized]
    private float _reach = 0.1f;

    /// <summary>The way the pupils face in their parent's space; they move across it.</summary>
    [Serialized]
    private Vector3 _facing = -Vector3.UnitZ;

    /// <summary>How quickly the gaze catches up, per second.</summary>
    [Serialized]
    private float _speed = 14f;

    /// <summary>The parts that are squashed along their y axis for a blink.</summary>
    [Serialized]
    private List<Transform> _blinking = [];

    /// <summary>The least and the most seconds between blinks.</summary>
    [Serialized]
    private Vector2 _blinkPause = new(2f, 5f);

    private Vector3[] _pupilRests = [];
    private Vector3[] _openScales = [];
    private float _untilBlink;

    /// <summary>What the eyes watch. Without it, or while it is inactive, they look straight ahead.</summary>
    [field: Serialized]
    public Transform? Target { get; set; }

    protected override void OnCreated()
    {
        _pupilRests = [.. _pupils.Select(pupil => pupil.LocalPosition)];
        _openScales = [.. _blinking.Select(part => part.LocalScale)];
        ScheduleBlink();
    }

    protected override void OnAfterFrame()
    {
        float catchUp = 1f - MathF.Exp(-_speed * Time.Delta);
        for (int i = 0; i < _pupils.Count; i++)
            _pupils[i].LocalPosition = Vector3.Lerp(_pupils[i].LocalPosition, _pupilRests[i] + Gaze(i), catchUp);

        _untilBlink -= Time.Delta;
        if (_untilBlink > 0f)
            return;
        float closed = MathF.Sin(MathF.PI * Maths.Clamp01(-_untilBlink / BlinkSeconds));
        for (int i = 0; i < _blinking.Count; i++)
            _blinking[i].LocalScale = _openScales[i] * new Vector3(1f, 1f - 0.9f * closed, 1f);
        if (_untilBlink <= -BlinkSeconds)
            ScheduleBlink();
    }

    private Vector3 Gaze(int pupil)
    {
        if (!Target.IsAlive() || !Target.SceneObject.ActiveInHierarchy)
            return Vector3.Zero;
        Transform socket = _pupils[pupil].Parent ?? Transform;
        Vector3 direction = socket
            .InverseTransformDirection(Target.Position - socket.TransformPoint(_pupilRests[pupil]))
            .Normalized;
        Vector3 facing = _facing.Normalized;
        return (direction - facing * Vector3.Dot(direction, facing)) * _reach;
    }

    private void ScheduleBlink() => _untilBlink = Stream.Range(_blinkPause.X, _blinkPause.Y);
}
