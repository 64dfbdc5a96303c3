using Reading = QuillonTools.Core.Save.SerializationManager.Reading;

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

    /// <summary>
    /// Whether the last load left the file as it was and saves must not write over it: the file could not be read but
    /// may be whole, or it is damaged and no copy of it could be kept.
    /// </summary>
    public bool IsLeftAsItIs { get; private set; }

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

    /// <summary>Writes the file, unless the last load left it as it was; the hooks run either way.</summary>
    public void Save()
    {
        OnBeforeSave();
        if (!IsLeftAsItIs)
        {
            SerializationManager.SaveToJson(
                this,
                saveFileConfig.GetFilePath(),
                SerializationManager.ExistingFileResolveMode.Replace
            );
        }
        OnAfterSave();
    }

    /// <summary>
    /// Reads the file over this asset, or resets it when there is none to read. Tells whether it was read. A number that
    /// its field cannot hold, like a value that no play makes, resets that field alone.
    /// </summary>
    public bool Load()
    {
        OnBeforeLoad();

        // The location is itself a member of the file, and a file must not choose where the next save is written.
        var authored = new FileConfiguration();
        authored.CopyFrom(saveFileConfig);
        var path = authored.GetFilePath();
        List<(string Field, string Number, object? Kept)> unfit = [];
        var (outcome, reason) = SerializationManager.ReadOver(
            this,
            path,
            (field, number, kept) => unfit.Add((field, number, kept))
        );
        saveFileConfig.CopyFrom(authored);

        var wasRead = outcome == Reading.Read;
        var check = new ValueCheck(path);
        if (wasRead)
        {
            // Told of only now, since a text that fails elsewhere gives none of its values.
            unfit.ForEach(number => check.Unfit(number.Field, number.Number, number.Kept));
            CheckValues(check);
        }
        else
            ResetData();
        IsLeftAsItIs = Settle(outcome, reason, check, path);
        OnAfterLoad();
        return wasRead;
    }

    /// <summary>
    /// Keeps what must be kept of the file, tells of it, each time in one line that says what was wrong and where the
    /// file went, and says whether the file must be left as it is: it may be whole, or it is damaged and no copy of it
    /// was kept.
    /// </summary>
    private static bool Settle(Reading outcome, string reason, ValueCheck check, string path)
    {
        string? kept;
        switch (outcome)
        {
            case Reading.Read when check.FoundImpossible:
                // The file still holds what was read: its copy shows what the impossible values were.
                var isKept = SerializationManager.KeepDamagedFile(path, DamagedFile.Keep, out kept);
                check.Tell(kept is null ? "" : $"The file as it was is kept in {kept}.");
                if (!isKept)
                    EngineLog.Error(
                        $"[Save] Error, fail to keep a copy of the file at {path}. {SerializationManager.LEFT_AS_IT_IS}"
                    );
                return !isKept;
            case Reading.Damaged or Reading.TooLarge:
                Func<string, string?> keep = outcome == Reading.Damaged ? DamagedFile.Keep : DamagedFile.SetAside;
                isKept = SerializationManager.KeepDamagedFile(path, keep, out kept);
                SerializationManager.Told(
                    (outcome, reason),
                    path,
                    then: kept is not null ? $"It is kept in {kept}."
                        : isKept ? ""
                        : $"No copy of it could be kept. {SerializationManager.LEFT_AS_IT_IS}"
                );
                return !isKept;
            case Reading.Unreachable:
                SerializationManager.Told((outcome, reason), path, then: SerializationManager.LEFT_AS_IT_IS);
                return true;
            default:
                return false;
        }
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
