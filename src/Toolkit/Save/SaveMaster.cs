using QuillonTools.Core.DesignPatterns;
using QuillonTools.Core.Save;

/// <summary>The registry of the application's save assets, in load order.</summary>
[SingletonDataAsset("SaveMaster")]
public sealed class SaveMaster : SingletonDataAsset<SaveMaster>
{
    [Serialized]
    private List<SaveData> _saves = [];

    public static List<SaveData> Saves => Instance._saves;

    public static void LoadAll()
    {
        foreach (var save in Saves)
            save.Load();
    }

    /// <summary>The save of exactly this class. The game's content lists each one; an unlisted class gives null.</summary>
    public static T GetSave<T>()
        where T : SaveData
    {
        foreach (var save in Saves)
        {
            if (save.GetType() == typeof(T))
                return (T)save;
        }
        return null!;
    }
}
