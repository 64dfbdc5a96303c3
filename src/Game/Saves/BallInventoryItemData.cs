namespace Save;

/// <summary>One saved ball.</summary>
[Serializable]
public sealed class BallInventoryItemData
{
    public PowerupCardData Card = new();
}
