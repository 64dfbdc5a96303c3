using QuillonTools.LoaderManager;

/// <summary>The levels of the run being played, and where the player stands in them.</summary>
public static class RunMaster
{
    /// <summary>Not saved: every launch builds a new run.</summary>
    public static List<WorldChunkPoolSettings.ChunkResultData> CurrentRunChunkList { get; } = [];

    public static void BuildRun()
    {
        var chunks = MasterSettings.WorldChunkPoolSettings.GetRandomChunksForRun(PlayerSave.Current.RunAttemptCount);
        CurrentRunChunkList.Clear();
        CurrentRunChunkList.AddRange(chunks);
    }

    public static ContentData GetLevelToLoad() => CurrentRunChunkList[PlayerSave.Current.RunProgression.ToLoad].Scene;

    public static bool IsLastLevel() => PlayerSave.Current.RunProgression.ToLoad >= GetWorldLevelCount() - 1;

    public static int GetWorldLevelCount() => CurrentRunChunkList.Count;

    /// <summary>The share of the run's levels that are cleared.</summary>
    public static float GetRunProgression() => (float)PlayerSave.Current.RunProgression.Last / GetWorldLevelCount();
}
