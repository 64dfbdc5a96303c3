/// <summary>A kind of ball: its template and its card.</summary>
public sealed class PowerupAsset : DataAsset
{
    [Required]
    public Ball Ball = null!;

    [Required]
    public BallMetaAsset MetaAsset = null!;

    [Serialized]
    private List<BallSkinData> availableSkins = [];

    public List<BallSkinData> AvailableSkins => availableSkins;

    public BallSkinData? DefaultSkin => availableSkins.FirstOrDefault();

    public bool IsSkinAvailable(BallSkinData skin) => availableSkins.Contains(skin);
}
