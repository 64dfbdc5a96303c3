/// <summary>The status effects that an enemy can suffer.</summary>
public enum AilmentType
{
    Freeze,
    Ignite,
}
