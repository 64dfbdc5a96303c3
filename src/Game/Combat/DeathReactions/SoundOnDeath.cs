/// <summary>Plays a sound, at its own volume and pitch.</summary>
public sealed class SoundOnDeath : DeathReaction
{
    [Serialized, Required]
    private AudioObject _sound = null!;

    protected override void OnDeath() => _sound.Play();
}
