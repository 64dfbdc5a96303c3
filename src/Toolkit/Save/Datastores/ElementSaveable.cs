using System.Text.Json;

namespace QuillonTools.Core.DesignPatterns.Datastores;

/// <summary>An element that keeps its state in its store's save.</summary>
public class ElementSaveable : Element
{
    protected StoreSave storeSave = null!;

    public void SetStoreSave(StoreSave save) => storeSave = save;

    public virtual void Save() { }
}

/// <summary>An element whose saved state is one record of type <typeparamref name="T"/>.</summary>
public abstract class ElementSaveable<T> : ElementSaveable
    where T : ElementSaveable<T>.ElementSave
{
    public override void Initialize()
    {
        FromElementSave(ReadRecord());
        base.Initialize();
    }

    /// <summary>Hands this element's record to the store's save, which the store then writes.</summary>
    public override void Save()
    {
        base.Save();
        storeSave.SetData(Guid, Json.Write(ToElementSave()));
    }

    /// <summary>Takes the saved state, which is null when nothing has been saved.</summary>
    protected abstract void FromElementSave(T? record);

    protected abstract T ToElementSave();

    private T? ReadRecord()
    {
        var text = storeSave.GetData(Guid);
        try
        {
            return text.Length == 0 ? null : Json.Read<T>(text);
        }
        catch (JsonException)
        {
            // One damaged record must not keep the store's other elements from loading.
            EngineLog.Error($"[Save] Error, fail to load element {Guid}");
            return null;
        }
    }

    /// <summary>The base of the records that elements save.</summary>
    [Serializable]
    public class ElementSave;
}
