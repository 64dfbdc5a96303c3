/// <summary>Drops the engine's time scale, which then climbs back to 1.</summary>
public sealed class SlowMotionOnDeath : DeathReaction
{
    [Serialized]
    private float _scale = 0.5f;

    [Serialized]
    private float _duration = 1f;

    protected override void OnDeath() => TimeMaster.AnimTimeScale(_duration, 1f, _scale);
}
