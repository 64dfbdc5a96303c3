/// <summary>One inflicted ailment, which counts down at each round resolution.</summary>
public abstract class AilmentEffect
{
    protected AilmentEffect() => RemainingTurnDuration = TurnDuration;

    public abstract AilmentType Type { get; }

    public virtual int TurnDuration => 1;

    public int RemainingTurnDuration { get; set; }

    public static AilmentEffect? GetAilmentEffect(AilmentType type) =>
        type switch
        {
            AilmentType.Freeze => new FreezeEffect(),
            AilmentType.Ignite => new IgniteEffect(),
            _ => null,
        };

    /// <summary>Runs as the ailment is accepted.</summary>
    public virtual void PreApplyTurnEffect(AilmentReceiver state) { }

    /// <summary>Runs at each round resolution.</summary>
    public virtual void ApplyTurnEffect(AilmentReceiver state) { }

    public virtual void EndEffect() { }

    /// <summary>Counts one turn down; true when the ailment has ended.</summary>
    public bool Tick()
    {
        if (--RemainingTurnDuration > 0)
            return false;
        EndEffect();
        return true;
    }
}
