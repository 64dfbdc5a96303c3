namespace Bots;

/// <summary>
/// Flips as a person does: it sees a ball coming, means to press as the ball arrives, and is a little early or late, or
/// overlooks the ball. One finger serves both flippers, and needs a moment between two presses.
/// </summary>
/// <param name="timingNoise">The standard deviation of a press from the moment that was meant, in seconds.</param>
/// <param name="missed">The share of the arriving balls that get no press.</param>
internal sealed class FlipperHand(Table table, RandomStream chance, float timingNoise, float missed)
{
    private const float Foresight = 0.25f;
    private const float Hold = 0.12f;
    private const float Recovery = 0.06f;
    private const float SecondTry = 0.25f;
    private const float Distraction = 0.6f;

    private readonly Dictionary<Body2D, Approach> _approaches = [];
    private double _pressedAt = double.NegativeInfinity;
    private bool _isDown;

    private static double Now => Time.PreciseNow;

    public void Act(bool mayPress)
    {
        if (_isDown && (!mayPress || Now >= _pressedAt + Hold))
        {
            InputFeed.PointerUp();
            _isDown = false;
        }
        if (table.Balls.Count == 0)
            _approaches.Clear();

        for (var i = 0; mayPress && i < table.Balls.Count; i++)
        {
            if (table.Balls[i].IsAlive() && !table.Balls[i].IsKinematic)
                Follow(table.Balls[i]);
        }
    }

    private void Follow(Body2D ball)
    {
        if (!_approaches.TryGetValue(ball, out var approach) || Now >= approach.ForgottenAt)
            _approaches[ball] = approach = NextApproach();
        if (approach.ForgottenAt is not null)
            return;

        // Once the ball has arrived the moment stands, so that a late press is late.
        if (approach.ArrivesAt is null || approach.ArrivesAt > Now)
            approach.ArrivesAt = Now + SecondsToReach(ball, approach.Aim);

        // A press takes effect as the next frame begins, so the nearest frame is the best that can be done.
        if (approach.ArrivesAt is not { } arrival || Now + Time.Delta / 2 < arrival + approach.Error)
            return;

        if (approach.IsOverlooked)
            approach.ForgottenAt = Now + Distraction;
        else if (Now >= _pressedAt + Hold + Recovery && !_isDown)
        {
            InputFeed.PointerDown(Person.OpenSpot);
            (_isDown, _pressedAt) = (true, Now);
            approach.ForgottenAt = Now + SecondTry;
        }
        else if (Now >= arrival + SecondTry || arrival < _pressedAt + Hold / 2)
            approach.ForgottenAt = Now;
    }

    private float? SecondsToReach(Body2D ball, float aim)
    {
        float? soonest = null;
        foreach (var flipper in table.Flippers)
        {
            if (flipper.SecondsToReach(ball, aim, Foresight) is { } seconds && !(soonest <= seconds))
                soonest = seconds;
        }
        return soonest;
    }

    private Approach NextApproach()
    {
        var bell = MathF.Sqrt(-2f * MathF.Log(chance.Range(1e-4f, 1f))) * chance.OnCircle.X;
        return new Approach(chance.Range(0.35f, 0.8f), bell * timingNoise, chance.Value < missed);
    }

    /// <summary>How one ball's next arrival will be met.</summary>
    private sealed record Approach(float Aim, float Error, bool IsOverlooked)
    {
        public double? ArrivesAt { get; set; }

        /// <summary>Set when the arrival has been dealt with: from then on the ball is looked at anew.</summary>
        public double? ForgottenAt { get; set; }
    }
}
