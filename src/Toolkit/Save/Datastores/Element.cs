namespace QuillonTools.Core.DesignPatterns.Datastores;

/// <summary>One entry of a <see cref="Store{T}"/>, known by a GUID and a name.</summary>
[Serializable]
public class Element : DataAsset
{
    [Serialized]
    private string guid = System.Guid.NewGuid().ToString();

    [Serialized]
    private string _name = "Unnamed";

    private bool initialized;
    private Action? OnInitialize;

    public string Guid => guid;

    /// <summary>The name by which the store finds this element; not the name of its file.</summary>
    public new string Name => _name;

    public virtual void Initialize()
    {
        initialized = true;
        var queued = OnInitialize;
        OnInitialize = null;
        queued?.Invoke();
    }

    /// <summary>Runs the callback once this element is initialised: at once when it already is.</summary>
    public void AfterInitialization(Action callback)
    {
        if (initialized)
            callback();
        else
            OnInitialize += callback;
    }
}
