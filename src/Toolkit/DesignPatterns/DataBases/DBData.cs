/// <summary>One row of a <see cref="GenericDataBase{T,U}"/>.</summary>
[Serializable]
public sealed class DBData
{
    [Serialized]
    private int index;

    /// <summary>The name of the row's enumeration member.</summary>
    public string Name = "";

    [Serialized]
    private KilnObject? asset;

    public DBData() { }

    public DBData(int index, KilnObject? asset, string name)
    {
        this.index = index;
        this.asset = asset;
        Name = name;
    }

    /// <summary>The position of the row's member in its enumeration, which need not be the member's value.</summary>
    public int Index => index;

    public KilnObject? Asset => asset;
}
