/// <summary>The cards that can be dealt.</summary>
public sealed class PowerupPickConfiguration : DataAsset, IValidated
{
    /// <summary>Offered, all of them, to a player who has not gained a level yet.</summary>
    public MetaAsset[] StartPickingChoice = [];
    public MetaAsset[] AllPickingChoice = [];
    public MetaAsset[] AutoWeaponPicks = [];

    public IEnumerable<string> Validate()
    {
        if (AllPickingChoice.Length < PowerupPickAlgorithm.CARDS_PER_DEAL)
            yield return $"allPickingChoice needs at least {PowerupPickAlgorithm.CARDS_PER_DEAL} cards";
        if (StartPickingChoice.Length == 0)
            yield return "startPickingChoice needs a card";
    }
}
