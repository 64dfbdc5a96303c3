/*
 * Completion pauses the gauge and raises an animator flag; a timed routine, or Interrupt before it
 * ends, lowers the flag and resumes the gauge.
 */
using QuillonTools.Menus;

namespace SmarterKiln.UI;

/// <summary>Holds a gauge that has completed for a moment, while an animator celebrates.</summary>
public sealed class GaugeCompleteAnimation : GaugeAddOn
{
    public string CompletePropertyName = "Complete";

    private readonly RoutineSlot _stopCoroutine = new();

    [Serialized]
    private Animator? _anim;

    [Serialized]
    private float _duration = 1f;

    public void PlayComplete()
    {
        // Done inside the Completed event: a continuous gauge checks for a pause right after it
        // and then lets its trailing fill catch up.
        Gauge.EnableUpdate(false);
        _anim?.SetBool(CompletePropertyName, true);
        _stopCoroutine.Start(this, Holding());
    }

    public void StopComplete()
    {
        _anim?.SetBool(CompletePropertyName, false);
        Gauge.EnableUpdate(true);
    }

    public void Interrupt()
    {
        _stopCoroutine.Stop();
        StopComplete();
    }

    protected override void OnGaugeCompleted() => PlayComplete();

    private IEnumerator Holding()
    {
        yield return WaitFor.Seconds(_duration);
        StopComplete();
    }
}
