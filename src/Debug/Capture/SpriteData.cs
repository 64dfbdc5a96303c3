/// <summary>Holds the icon that a capture tool has taken.</summary>
public sealed class SpriteData : DataAsset
{
    [Serialized]
    private Sprite? _icon;

    public void SetIcon(Sprite? sprite) => _icon = sprite;

    public void Print() { }
}
