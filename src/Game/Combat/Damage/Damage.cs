/// <summary>One hit. Designers set its value and type; the rest is filled in as it lands.</summary>
[Serializable]
public struct Damage(float value, Damage.DamageType type)
{
    public float Value = value;
    public DamageType Type = type;

    public Damage(float value, IDamage? damager, DamageType type, Vector3 position, Vector3 sourcePosition)
        : this(value, type)
    {
        Damager = damager;
        Position = position;
        SourcePosition = sourcePosition;
    }

    public enum DamageType
    {
        None,
        Physic,
        Fire,
        Ice,
        Lightning,
        Poison,
    }

    public IDamage? Damager { get; set; }

    public Vector3 Position { get; set; }

    public Vector3 SourcePosition { get; set; }

    public Vector3 Normal { get; set; }

    public bool IsCritical { get; set; }
}
