/// <summary>Whom a damager fights for.</summary>
[Serializable]
public struct CombatOwnerInfo(CombatTeam team)
{
    /// <summary>
    /// A default value holds None, for which Battlefield.GetTeamMultiplier leaves the damage as it
    /// is.
    /// </summary>
    [Serialized]
    private CombatTeam _team = team;

    public readonly CombatTeam Team => _team;

    [Shorthand]
    private static CombatOwnerInfo From(CombatTeam team) => new(team);
}
