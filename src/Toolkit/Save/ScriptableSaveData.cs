namespace QuillonTools.Core.Save;

/// <summary>A sample save asset: the pattern that every save class follows.</summary>
public class ScriptableSaveData : ConfiguredSaveData
{
    [NonSerialized]
    public DateTime lastSaveDate;

    public int currentLevel;

    public override void ResetData()
    {
        base.ResetData();
        currentLevel = 0;
    }
}
