namespace QuillonTools.Core.DesignPatterns.Datastores;

/// <summary>The common base of all element stores.</summary>
public class Store : DataAsset;

/// <summary>A list of elements that are looked up by GUID or by name.</summary>
public class Store<T> : Store
    where T : Element
{
    [Serialized]
    private List<T> elements = [];

    public List<T> Elements => elements;

    public T? GetElementByGuid(string guid) => elements.Find(element => element.Guid == guid);

    public T? GetElementByName(string name) => elements.Find(element => element.Name == name);

    public virtual void Initialize()
    {
        foreach (var element in elements)
            element.Initialize();
    }
}
