/// <summary>Lets a ragdoll go limp and throws it from the killing hit.</summary>
public sealed class RagdollOnDeath : DeathReaction
{
    private const float BlastRadius = 2f;

    [Serialized, Required]
    private RagdollControl _ragdoll = null!;

    [Serialized]
    private float _ragdollForceFactor = 100f;

    protected override void OnDeath()
    {
        _ragdoll.SetRagdollActive(true, false);
        _ragdoll.AddForce(Hp.LastDamage.Position, _ragdollForceFactor, BlastRadius);
    }
}
