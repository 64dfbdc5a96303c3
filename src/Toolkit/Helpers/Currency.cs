namespace QuillonTools.Vault;

/// <summary>How a currency is shown: as a picture, and inside texts.</summary>
public sealed class Currency : DataAsset
{
    public Sprite? icon;

    /// <summary>The icon's name in the sprite sheet of rich texts.</summary>
    public string TextSpriteName = "";

    /// <summary>The rich-text tag of the icon; empty without one.</summary>
    public string GetStringSprite() => icon.IsAlive() ? $"<sprite name={icon.Name}>" : "";
}
