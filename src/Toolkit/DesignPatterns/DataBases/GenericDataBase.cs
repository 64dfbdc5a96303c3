/// <summary>
/// A data asset with one row for each member of an enumeration. Content writes it as a map from member to asset:
/// <c>rows: { Default: balls/default, Fire: balls/fire }</c>.
/// </summary>
public abstract class GenericDataBase<T, U> : DataAsset
    where T : KilnObject
    where U : struct, Enum
{
    private const string EMPTY_MESSAGE = "Data list is empty";

    private static readonly U[] Members = [.. Enum.GetValues<U>().Order()];

    [Serialized]
    private List<DBData> assets = [];

    [Serialized]
    private Dictionary<U, T> _rows = [];

    public List<DBData> Assets => assets;

    /// <summary>Adds an empty row for each member that has none.</summary>
    public virtual void CreateDataBase()
    {
        for (var index = 0; index < Members.Length; index++)
            AddMissingRow(index, null);
        SortAsset();
    }

    public virtual void SortAsset() => assets = [.. assets.OrderBy(row => row.Index)];

    public T? GetAssetFromType(U type)
    {
        ReportIfEmpty();
        foreach (var row in assets)
        {
            if (NamesMember(row) && EqualityComparer<U>.Default.Equals(Members[row.Index], type))
                return row.Asset as T;
        }
        EngineLog.Error($"cant find data from type {type}");
        return null;
    }

    /// <summary>The asset of the member with this name or number.</summary>
    public T? GetAssetFromId(string id)
    {
        if (Enum.TryParse(id, out U type))
            return GetAssetFromType(type);
        EngineLog.Error($"cant find data from type {id}");
        return null;
    }

    public U GetTypeFromAsset(T? asset)
    {
        ReportIfEmpty();
        foreach (var row in assets)
        {
            if (row.Asset == asset && NamesMember(row))
                return Members[row.Index];
        }
        EngineLog.Error($"cant find data from bonus {asset}");
        return default;
    }

    /// <summary>The asset of the row at this position of the list.</summary>
    public T? GetAsset(int i)
    {
        if (i >= 0 && i < assets.Count)
            return assets[i].Asset as T;
        EngineLog.Error($"Data list is empty or miss the asset you want {i}");
        return null;
    }

    public List<T?> GetAssets(IEnumerable<U> types) => [.. types.Select(GetAssetFromType)];

    /// <summary>The assets of all rows. Rows without one are left out whatever the flag says.</summary>
    public List<T> GetAllAssets(bool filterNullAssets = true) => [.. assets.Select(row => row.Asset).OfType<T>()];

    protected override void OnCreated()
    {
        for (var index = 0; index < Members.Length; index++)
        {
            if (_rows.TryGetValue(Members[index], out var asset))
                AddMissingRow(index, asset);
        }
    }

    private static bool NamesMember(DBData row) => row.Index >= 0 && row.Index < Members.Length;

    private void AddMissingRow(int index, T? asset)
    {
        if (!assets.Exists(row => row.Index == index))
            assets.Add(new DBData(index, asset, Members[index].ToString()));
    }

    private void ReportIfEmpty()
    {
        if (assets.Count == 0)
            EngineLog.Error(EMPTY_MESSAGE);
    }
}
