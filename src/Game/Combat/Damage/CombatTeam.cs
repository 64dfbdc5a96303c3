/// <summary>The side of whatever deals damage; it selects the global multiplier of a hit.</summary>
public enum CombatTeam
{
    None,
    Player,
    Enemy,
}
