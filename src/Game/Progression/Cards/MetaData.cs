/// <summary>The identity of a card.</summary>
public interface MetaData
{
    string Id { get; }
}
