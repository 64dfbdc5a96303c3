/*
 * Moves its icon in a routine on the physics step, then tells the caller and destroys the object.
 * Being disabled stops the flight and drops the callback.
 */
namespace Menus;

/// <summary>An icon that flies once from one point to another, and is then destroyed.</summary>
public sealed class CurrencyObject : SceneBehaviour
{
    [Serialized]
    private float _moveDuration = 0.15f;

    [Serialized]
    private Curve _moveCurve = Curve.Linear(0, 0, 1, 1);

    private Action<CurrencyObject>? _onEnd;

    public void Move(Vector3 from, Vector3 to, Action<CurrencyObject>? onEnd)
    {
        _onEnd = onEnd;
        Transform.Position = from;
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(Moving(from, to));
    }

    /// <summary>Destroys the icon without its callback.</summary>
    public void RemoveNow()
    {
        _onEnd = null;
        Destroy(SceneObject);
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        _onEnd = null;
    }

    private IEnumerator Moving(Vector3 from, Vector3 to)
    {
        // The curve's value is clamped, so an overshoot in it cannot carry the icon past either
        // end.
        yield return Progress.Over(
            _moveDuration,
            fraction => Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(_moveCurve.Evaluate(fraction))),
            WaitFor.PhysicsStep
        );
        Transform.Position = to;
        // The callback has to run before RemoveNow, which clears it.
        _onEnd?.Invoke(this);
        RemoveNow();
    }
}
