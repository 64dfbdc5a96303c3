namespace Kiln;

/// <summary>Designer data that lives outside the scenes and is shared by all that refer to it.</summary>
public abstract class DataAsset : KilnObject
{
    public static T Create<T>()
        where T : DataAsset => (T)Create(typeof(T));

    public static DataAsset Create(Type type)
    {
        var asset = Construct(type);
        asset.FinishCreation();
        return asset;
    }

    /// <summary>Runs once, after the asset's data is filled in.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnDestroyed() { }

    internal static DataAsset Construct(Type type) => (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;

    internal void FinishCreation() => OnCreated();

    internal override void TearDown()
    {
        OnDestroyed();
        IsDestroyed = true;
    }
}
