/// <summary>Adds up the combo contacts of a round.</summary>
public sealed class ComboCounter : SceneBehaviour
{
    public event Action<int>? ComboChanged;

    public int ComboCount { get; private set; }

    public void BallHitCombo(Ball ball) => IncrementCombo(1);

    public void IncrementCombo(int value) => SetCombo(ComboCount + value);

    /// <summary>Announces the count even when it stays the same.</summary>
    public void SetCombo(int value)
    {
        ComboCount = value;
        ComboChanged?.Invoke(value);
    }

    protected override void OnStarted() => ComboOnHit.HitCombo += BallHitCombo;

    protected override void OnDestroyed() => ComboOnHit.HitCombo -= BallHitCombo;
}
