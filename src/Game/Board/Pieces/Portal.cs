/// <summary>Joins two gates: a ball that enters one leaves by the other.</summary>
public sealed class Portal : SceneBehaviour
{
    [Serialized, Required]
    private PortalGate _gateA = null!;

    [Serialized, Required]
    private PortalGate _gateB = null!;

    /// <summary>Both gates ignore these, or a ball would fall back in as it comes out.</summary>
    public List<Ball> JustEnteredGateBalls { get; set; } = [];

    public IEnumerator RemoveBallFromList(Ball ball, float delay)
    {
        yield return WaitFor.Seconds(delay);
        JustEnteredGateBalls.Remove(ball);
    }

    protected override void OnStarted()
    {
        _gateA.RegisterOtherGate(this, _gateB);
        _gateB.RegisterOtherGate(this, _gateA);
    }
}
