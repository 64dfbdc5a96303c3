namespace QuillonTools.Core.Save;

/// <summary>A data asset that is written as one JSON file and read back over its own fields.</summary>
[Serializable]
public abstract class SaveData : DataAsset
{
    private const string defaultSaveExtension = "save";
    private const string defaultSaveSubFolder = "";

    /// <summary>The version of the file's format.</summary>
    [Serialized]
    protected int _version;

    /// <summary>The location that saving, loading and deleting use. Subclasses set it in their before-hooks.</summary>
    public FileConfiguration saveFileConfig { get; protected set; } = null!;

    /// <summary>Makes a save asset in memory whose file lies in the data folder. Nothing is read.</summary>
    public static T Create<T>(string saveName)
        where T : SaveData
    {
        var save = Create<T>();
        save.saveFileConfig = new FileConfiguration(
            DirectoryMode.RelativeToPersistentDataPath,
            defaultSaveSubFolder,
            saveName,
            defaultSaveExtension
        );
        return save;
    }

    public static void DeleteFile(string filePath)
    {
        try
        {
            if (File.Exists(filePath))
                File.Delete(filePath);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            EngineLog.Error("[Save] Error deleting the file at " + filePath);
        }
    }

    public void Save()
    {
        OnBeforeSave();
        SerializationManager.SaveToJson(
            this,
            saveFileConfig.GetFilePath(),
            SerializationManager.ExistingFileResolveMode.Replace
        );
        OnAfterSave();
    }

    /// <summary>Reads the file over this asset, or resets it when there is none to read. Tells whether it was read.</summary>
    public bool Load()
    {
        OnBeforeLoad();

        // The location is itself a member of the file, and a file must not choose where the next save is written.
        var authored = new FileConfiguration();
        authored.CopyFrom(saveFileConfig);
        var wasRead = SerializationManager.OverwriteFromJson(this, authored.GetFilePath());
        saveFileConfig.CopyFrom(authored);

        if (!wasRead)
        {
            SerializationManager.KeepUnreadableFile(authored.GetFilePath());
            ResetData();
        }
        else
        {
            var check = new ValueCheck(authored.GetFilePath());
            CheckValues(check);
            // The file still holds what was read: its copy shows what the impossible values were.
            if (check.FoundImpossible)
                SerializationManager.KeepUnreadableFile(authored.GetFilePath());
        }
        OnAfterLoad();
        return wasRead;
    }

    /// <summary>Deletes the file; the fields keep their values.</summary>
    public void Delete() => DeleteFile(saveFileConfig.GetFilePath());

    /// <summary>Sets the values of a first launch.</summary>
    public virtual void ResetData() { }

    /// <summary>Replaces the values just read that no play could produce; the base class checks none.</summary>
    protected virtual void CheckValues(ValueCheck check) { }

    protected virtual void OnBeforeSave() { }

    protected virtual void OnAfterSave() { }

    protected virtual void OnBeforeLoad() { }

    protected virtual void OnAfterLoad() { }
}
