using QuillonTools.Core.Save;

/// <summary>Which of the features outside a run the player has been shown.</summary>
public class MetaSave : ConfiguredSaveData
{
    public bool HasSeenVIP;
    public bool HasSeenWorldmap;
    public bool HasSeenCompass;

    public override void ResetData()
    {
        base.ResetData();
        HasSeenVIP = HasSeenWorldmap = HasSeenCompass = false;
    }
}
