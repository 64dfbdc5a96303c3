/// <summary>Makes the avatar cast when the balls are launched, and strike with the flippers.</summary>
[Requires<Animator>]
public sealed class AvatarAnimator : SceneBehaviour
{
    private const string FIRST_ATTACK_PARAM = "Cast";
    private const string ATTACK_PARAM = "Attack";

    [Serialized]
    private ParticleSystem? _firstCastEffect;

    private Animator _anim = null!;
    /// <summary>
    /// Concerns flipper presses alone: a tap that starts a round casts each time and leaves this
    /// unchanged.
    /// </summary>
    private bool _isFirstAttack = true;

    /// <summary>For the events of the casting animation.</summary>
    public void TriggerSpell() => _firstCastEffect?.Play();

    protected override void OnCreated()
    {
        _anim = GetComponent<Animator>();
        StartNewRoundInput.Down += OnFirstAttack;
        FlipperInput.Down += OnAttack;
        FlipperInput.Up += OnReleaseAttack;
    }

    protected override void OnDestroyed()
    {
        // The inputs are static and outlive this object, so a handler left on them would still be
        // called after its destruction.
        StartNewRoundInput.Down -= OnFirstAttack;
        FlipperInput.Down -= OnAttack;
        FlipperInput.Up -= OnReleaseAttack;
    }

    private void OnAttack()
    {
        // The first press casts instead of striking; later ones hold the attack flag until the
        // release.
        if (_isFirstAttack)
            OnFirstAttack();
        else
            _anim.SetBool(ATTACK_PARAM, true);
        _isFirstAttack = false;
    }

    private void OnFirstAttack() => _anim.SetTrigger(FIRST_ATTACK_PARAM);

    /// <summary>
    /// After the casting press the flag was not set, and clearing it changes nothing.
    /// </summary>
    private void OnReleaseAttack() => _anim.SetBool(ATTACK_PARAM, false);
}
