/// <summary>The player's body: what the enemies aim at, and where the balls come from.</summary>
[Requires<HpDisplay>]
public sealed class PlayerAvatar : SceneBehaviour, IHaveHp, IDamageable
{
    private const float CENTER_HEIGHT = 0.75f;

    [Serialized]
    private ParticleSystem? _healEffect;

    /// <summary>
    /// Starts as a pool of 1 until Player.LoadRunSave sets the maximum and the current hit points.
    /// </summary>
    [field: Serialized]
    public StatPoolValue Hp { get; private set; } = new(1f);

    /// <summary>
    /// Measured from the object's position along the fixed up axis, whatever the avatar's rotation.
    /// </summary>
    public Vector3 Center => Transform.Position + Vector3.Up * CENTER_HEIGHT;

    public bool IsInvicible { get; set; }

    public void PreprocessDamage(ref Damage damage) { }

    public void ShowHpBar(bool value) => GetComponent<HpDisplay>().ShowDisplay(value);

    public void PlayHeal() => _healEffect?.Play();

    protected override void OnCreated()
    {
        Hp.MinReached += OnDeath;
        ShowHpBar(true);
    }

    protected override void OnDestroyed() => Hp.MinReached -= OnDeath;

    private static void OnDeath()
    {
        // Starts the fail sequence only for a level that is still running: a death after its end,
        // or with no level controller, is ignored here.
        if (LevelController.Instance is { IsOver: false })
            HandlerSequenceUtils.GetPlayerFailSequence().Start();
    }
}
