namespace Kiln;

/// <summary>The pictures that a text can show between its letters, by name or by position.</summary>
public sealed class SpriteSheet : DataAsset
{
    public List<Sprite> Sprites = [];

    public Sprite? Find(int index) => index >= 0 && index < Sprites.Count ? Sprites[index] : null;

    public Sprite? Find(ReadOnlySpan<char> name)
    {
        foreach (var sprite in Sprites)
            if (name.SequenceEqual(sprite.Name))
                return sprite;
        return null;
    }
}
