/*
 * Holds the launch count, the last-played date and the option switches in one save, which other
 * services reach through Current, change in place and then write with Save.
 */
using QuillonTools.Core.Save;

/// <summary>What is remembered about the app's user: launches, the last time played and the options.</summary>
public class UserSave : ConfiguredSaveData
{
    public int SessionCount;
    public SerializedDate LastTimePlayed = new();
    public GameOptionData GameOptions = new();

    /// <summary>
    /// Looked up anew on each access, and throws instead of returning null, so callers can chain on
    /// it without a check.
    /// </summary>
    internal static UserSave Current =>
        SaveMaster.GetSave<UserSave>() ?? throw new InvalidOperationException("The SaveMaster lists no UserSave.");

    public void CountSession() => SessionCount = Counter.Next(SessionCount);

    public override void ResetData()
    {
        base.ResetData();
        SessionCount = 0;
        LastTimePlayed.Set(DateTime.Now);
        GameOptions.Reset();
    }

    protected override void CheckValues(ValueCheck check)
    {
        base.CheckValues(check);
        SessionCount = check.Count(nameof(SessionCount), SessionCount);
    }
}
