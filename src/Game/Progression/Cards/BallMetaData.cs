/// <summary>The identity of a ball's card.</summary>
[Serializable]
public struct BallMetaData(BallType type) : MetaData
{
    [Serialized]
    private BallType _type = type;

    public readonly BallType Type => _type;

    /// <summary>
    /// This is the enum member's name, so renaming a BallType member changes the Id of its card as
    /// well.
    /// </summary>
    public readonly string Id => _type.ToString();

    [Shorthand]
    public static BallMetaData From(BallType type) => new(type);

    public readonly bool IsValid() => Id.Length > 0;
}
