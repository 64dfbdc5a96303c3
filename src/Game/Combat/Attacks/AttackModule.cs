/// <summary>An enemy's attacks: what they are, how hard they hit, and on which turns they come.</summary>
public sealed class AttackModule : SceneBehaviour, IDamage
{
    public const string ATTACK_INTENT_MESSAGE = "Rest";
    public const string NOTABLE_TO_ATTACK_MESSAGE = "Zzz";

    private const float ShortestAttack = 0.1f;

    private readonly Vector3 _textOffset = new(0f, 0.3f, -1f);

    /// <summary>This enemy's own copies of the attack assets, which hold the state of an attack under way.</summary>
    private readonly List<Attack> _attackData = [];

    [Serialized, Required]
    private Attack[] _attackDataModels = [];

    [Serialized]
    private Damage _damage;

    [Serialized]
    private CombatOwnerInfo _combatOwnerInfo;

    [Serialized]
    private AttackTurnRythm _attackRythm = new();

    [Serialized, Required]
    private Transform _attackOriginTransform = null!;

    private AttackAnimationReceiver? _attackAnimationReceiver;

    public event Action? AttackInitiated;

    public CombatOwnerInfo OwnerInfo => _combatOwnerInfo;

    /// <summary>Every vote must be true for the enemy to attack; a freeze casts one against.</summary>
    public BoolStat CanAttack { get; } = new(BoolMode.AllTrue);

    public void SetDamage(Damage damage) => _damage = damage;

    public bool IsAbleToAttack(out float attackDuration)
    {
        attackDuration = CanAttack.Value
            ? _attackData.OfType<ProjectileAttack>().Select(attack => attack.FlyDuration).Append(ShortestAttack).Max()
            : 0f;
        return CanAttack.Value;
    }

    public bool ShouldAttack(int turnCount) => _attackRythm.CanAttackThisTurn(turnCount);

    public int GetNextAttackTurnCount(int turnCount) => _attackRythm.GetNextAttackTurnCount(turnCount);

    /// <summary>Begins an attack. With an animation relay, it leaves when the animation says so.</summary>
    public void Attack()
    {
        if (_attackAnimationReceiver.IsAlive())
            _attackAnimationReceiver.AttackCallback += TriggerAttack;
        else
            TriggerAttack();
        AttackInitiated?.Invoke();
    }

    public void TriggerAttack()
    {
        foreach (var attack in _attackData)
        {
            attack.Setup(this, Player.Instance.PlayerAvatar, _damage, _attackOriginTransform);
            attack.Start();
        }
    }

    public void DisplayAttackIntent() => Say(ATTACK_INTENT_MESSAGE);

    public void DisplayNotAbleToAttack() => Say(NOTABLE_TO_ATTACK_MESSAGE);

    protected override void OnStarted()
    {
        CanAttack.AddModifier("default", true);
        _attackAnimationReceiver = FindComponentInChildren<AttackAnimationReceiver>();
        foreach (var model in _attackDataModels)
            _attackData.Add(Instantiate(model));
    }

    protected override void OnDestroyed()
    {
        foreach (var attack in _attackData)
            Destroy(attack);
    }

    private void Say(string text) =>
        Text3DPooler.Instance.CreateInstance(Transform.Position + _textOffset, text, 0.8f, Color.Red);

    /// <summary>On which of a level's enemy turns an enemy attacks.</summary>
    [Serializable]
    public sealed class AttackTurnRythm
    {
        [Range(1f)]
        public int AttackEveryNturn = 1;

        /// <summary>When false, the rhythm is shifted by one turn.</summary>
        public bool AttackFirstTurn = true;

        public bool CanAttackThisTurn(int turnCount) => PlaceInCycle(turnCount) == 0;

        public int GetNextAttackTurnCount(int turnCount) => AttackEveryNturn - PlaceInCycle(turnCount);

        private int PlaceInCycle(int turnCount) => (turnCount + (AttackFirstTurn ? 0 : 1)) % AttackEveryNturn;
    }
}
