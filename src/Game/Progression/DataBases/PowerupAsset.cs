/// <summary>A kind of ball: its template and its card.</summary>
public sealed class PowerupAsset : DataAsset, IValidated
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

    /// <summary>The card may name only the figures that this kind's ball has.</summary>
    public IEnumerable<string> Validate() =>
        CardText.UnknownIn(
            MetaAsset.Description,
            name => BallFigures.Has(Ball, name),
            $"the ball '{Ball.SceneObject.Name}'"
        );
}
