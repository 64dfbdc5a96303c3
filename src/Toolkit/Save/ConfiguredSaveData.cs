namespace QuillonTools.Core.Save;

/// <summary>A save asset whose location is authored in its content file.</summary>
public abstract class ConfiguredSaveData : SaveData
{
    [Serialized]
    protected FileConfiguration saveConfig = new();

    public void SaveInEditor() => Save();

    public void LoadInEditor() => Load();

    public void DeleteFileInEditor() => Delete();

    // Deleting has no hook of its own and may come before any load.
    protected override void OnCreated() => saveFileConfig = saveConfig;

    protected override void OnBeforeSave()
    {
        base.OnBeforeSave();
        saveFileConfig = saveConfig;
    }

    protected override void OnBeforeLoad()
    {
        base.OnBeforeLoad();
        saveFileConfig = saveConfig;
    }
}
