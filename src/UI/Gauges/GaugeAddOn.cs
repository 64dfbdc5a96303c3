namespace SmarterKiln.UI;

/// <summary>Base of the components that listen, while they are enabled, to the gauge on their own object.</summary>
public abstract class GaugeAddOn : SceneBehaviour
{
    protected IGaugeUI Gauge => field ??= GetComponent<IGaugeUI>();

    protected override void OnEnabled()
    {
        Gauge.Updated += OnGaugeUpdated;
        Gauge.Completed += OnGaugeCompleted;
    }

    protected override void OnDisabled()
    {
        Gauge.Updated -= OnGaugeUpdated;
        Gauge.Completed -= OnGaugeCompleted;
    }

    protected virtual void OnGaugeUpdated() { }

    protected virtual void OnGaugeCompleted() { }
}
