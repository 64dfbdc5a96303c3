/// <summary>A card that has been dealt.</summary>
public sealed class PowerupUICardInfo(int level, MetaAsset metaAsset)
{
    public string Name = metaAsset.NameDisplay;
    public Sprite? Sprite = metaAsset.Sprite;
    public Color Color = metaAsset.MainColor;
    public int Level = level;
    /// <summary>
    /// Describe runs once, here, so a figure that changes after the deal does not alter this text.
    /// </summary>
    public string Description = metaAsset.Describe();
    public MetaAsset MetaAsset = metaAsset;
}
