/// <summary>Makes the avatar flinch, rejoice and fall with its hit points.</summary>
[Requires<IHaveHp>]
public sealed class AvatarHealthAnimator : SceneBehaviour
{
    [Serialized, Required]
    private Animator _animator = null!;

    private StatPoolValue _hp = null!;

    protected override void OnEnabled()
    {
        _hp = GetComponent<IHaveHp>().Hp;
        _hp.Damaged += OnDamaged;
        _hp.Healed += OnHealed;
    }

    protected override void OnDisabled()
    {
        _hp.Damaged -= OnDamaged;
        _hp.Healed -= OnHealed;
    }

    // A shot that lands after the level is won does not defeat him.
    private void OnDamaged(Damage damage) =>
        _animator.SetTrigger(_hp.Value <= 0f && LevelController.Instance is { IsOver: false } ? "Die" : "Hurt");

    private void OnHealed(float amount) => _animator.SetTrigger("Heal");
}
