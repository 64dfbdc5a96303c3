using QuillonTools.Core.Save;

namespace QuillonTools.Core.DesignPatterns.Datastores;

/// <summary>The file of a <see cref="StoreSaveable{T}"/>: one text for each element's GUID.</summary>
public sealed class StoreSave : SaveData
{
    [Serialized]
    private List<Data> datas = [];

    /// <summary>The text stored for a GUID; empty when there is none.</summary>
    public string GetData(string guid) => FindEntry(guid)?.Value ?? "";

    public void SetData(string guid, string value)
    {
        var entry = FindEntry(guid);
        if (entry is null)
            datas.Add(entry = new Data(guid));
        entry.Value = value;
    }

    private Data? FindEntry(string guid) => datas.Find(entry => entry.Guid == guid);

    /// <summary>The saved text of one element.</summary>
    [Serializable]
    public sealed class Data(string guid)
    {
        [Serialized]
        private string guid = guid;

        [Serialized]
        private string? value;

        public string Guid => guid;

        public string? Value
        {
            get => value;
            set => this.value = value;
        }
    }
}
