/// <summary>A board object that can be broken: a pool of hit points and nothing else.</summary>
public sealed class Destroyable : SceneBehaviour, IHaveHp, IDamageable
{
    [Serialized, Range(1f)]
    private int _maxHp = 100;

    [field: Serialized]
    public StatPoolValue Hp { get; private set; } = new();

    public bool IsInvicible => false;

    public Vector3 Center => Transform.Position;

    public void PreprocessDamage(ref Damage damage) { }

    protected override void OnEnabled()
    {
        Hp.SetMax(_maxHp);
        Hp.SetToMax();
    }
}
