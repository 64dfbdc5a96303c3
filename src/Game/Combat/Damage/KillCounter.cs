/// <summary>Counts the hits of the player's side, once it has been initialised.</summary>
public static class KillCounter
{
    public static int KillCount { get; private set; }

    public static void Initialise()
    {
        KillCount = 0;
        Battlefield.DamageDealt += OnDamageDealt;
    }

    public static void Reset()
    {
        Battlefield.DamageDealt -= OnDamageDealt;
        Initialise();
    }

    public static void IncKill() => KillCount++;

    private static void OnDamageDealt(DamageInfo info)
    {
        if (info.Damage.Damager?.OwnerInfo.Team == CombatTeam.Player)
            IncKill();
    }
}
