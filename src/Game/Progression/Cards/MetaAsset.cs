/// <summary>What a power-up card shows.</summary>
public class MetaAsset : DataAsset
{
    public string NameDisplay = "";
    public Sprite? Sprite;
    public Color MainColor = Color.White;
    public string Description = "Do Damage";

    /// <summary>What the card gives.</summary>
    public virtual MetaData? IdData => null;

    /// <summary>The card's text, with the figures that it names filled in (see <see cref="CardText"/>).</summary>
    public virtual string Describe() => Description;
}
