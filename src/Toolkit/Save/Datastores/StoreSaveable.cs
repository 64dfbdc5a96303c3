/*
 * Shares one save file among a list of elements: Initialize loads it, and Save, which needs
 * Initialize to have run, collects their records and writes it.
 */
using QuillonTools.Core.Save;

namespace QuillonTools.Core.DesignPatterns.Datastores;

/// <summary>A store whose elements are saved together in one file.</summary>
public class StoreSaveable<T> : Store<T>
    where T : ElementSaveable
{
    [Serialized]
    private string saveName = Guid.NewGuid().ToString();

    private StoreSave storeSave = null!;

    public override void Initialize()
    {
        storeSave = SaveData.Create<StoreSave>(saveName);
        storeSave.Load();
        // Elements read their records inside base.Initialize, so each must hold the loaded save
        // before that.
        foreach (var element in Elements)
            element.SetStoreSave(storeSave);
        base.Initialize();
    }

    public void Save()
    {
        foreach (var element in Elements)
            element.Save();
        storeSave.Save();
    }
}
