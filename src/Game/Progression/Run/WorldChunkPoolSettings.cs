using QuillonTools.LoaderManager;

/// <summary>The levels that runs are made of: a fixed list for the first run, and a pool for all later ones.</summary>
public sealed class WorldChunkPoolSettings : DataAsset, IValidated
{
    private readonly List<int> _alreadyTakenChunks = [];

    [Serialized]
    private bool _onlyPlayFtuePool;

    /// <summary>The index of the boss level, so a random run is one level longer than this.</summary>
    [Serialized, Range(1f)]
    private int _totalChunkCount = 10;

    [Serialized]
    private List<ChunkData> _chunks = [];

    [Serialized]
    private ChunkResultData[] _ftueChunks = [];

    public ChunkResultData[] GetFtueChunks() => _ftueChunks;

    public ChunkResultData[] GetRandomChunksForRun(int runAttempt) => runAttempt <= 0 ? _ftueChunks : GetRandomChunks();

    public ChunkResultData[] GetRandomChunks()
    {
        if (_onlyPlayFtuePool)
            return _ftueChunks;

        var run = new ChunkResultData[_totalChunkCount + 1];
        _alreadyTakenChunks.Clear();
        for (var index = 0; index < run.Length; index++)
        {
            run[index] = SelectRandomChunkForIndex(index, _alreadyTakenChunks);
            EngineLog.Info($"choose {run[index].Scene} at index = {index}");
        }
        return run;
    }

    /// <summary>A level repeats only when every one that is easy enough has been taken.</summary>
    public ChunkResultData SelectRandomChunkForIndex(int index, List<int> alreadyChosenChunks)
    {
        if (index == 0)
            return GetIntroChunk().Chunk;
        if (index == _totalChunkCount)
            return GetBossChunk().Chunk;

        var candidates = GetChunksOfDifficultyOrLower(index + 1);
        var fresh = Array.FindAll(candidates, entry => !alreadyChosenChunks.Contains(_chunks.IndexOf(entry)));
        var choices = fresh.Length > 0 ? fresh : candidates;
        var picked = choices[Chance.Range(0, choices.Length)];
        alreadyChosenChunks.Add(_chunks.IndexOf(picked));
        return picked.Chunk;
    }

    public ChunkData GetIntroChunk() => OfType(ChunkType.Intro).First();

    public ChunkData GetBossChunk() => OfType(ChunkType.Boss).First();

    public ChunkData[] GetChunksOfDifficultyOrLower(int difficulty) =>
        [.. OfType(ChunkType.Default).Where(entry => entry.DifficultyLevel <= difficulty)];

    public ChunkData[] GetChunksOfDifficulty(int difficulty) =>
        [.. OfType(ChunkType.Default).Where(entry => entry.DifficultyLevel == difficulty)];

    public IEnumerable<string> Validate()
    {
        if (_ftueChunks.Length == 0)
            yield return "the first run has no levels";
        if (_onlyPlayFtuePool)
            yield break;

        if (!OfType(ChunkType.Intro).Any())
            yield return "the pool has no Intro chunk";
        if (!OfType(ChunkType.Boss).Any())
            yield return "the pool has no Boss chunk";

        // Later levels may use all that the second may.
        if (_totalChunkCount > 1 && GetChunksOfDifficultyOrLower(2).Length == 0)
            yield return "the pool has no Default chunk of difficulty 2 or lower for a run's second level";
    }

    private IEnumerable<ChunkData> OfType(ChunkType type) => _chunks.Where(entry => entry.Chunk.Type == type);

    /// <summary>An entry of the pool.</summary>
    [Serializable]
    public sealed class ChunkData
    {
        /// <summary>The first stage of a run, counted from 1, at which the level may come up.</summary>
        public int DifficultyLevel = 1;

        [Required]
        public ChunkResultData Chunk = null!;

        public bool _needDifficulty => Chunk.Type == ChunkType.Default;
    }

    /// <summary>A level of a run. Content writes its scene's path, or <c>{ type: Boss, level: path }</c>.</summary>
    [Serializable]
    public sealed class ChunkResultData : IValidated
    {
        public ChunkType Type;

        [Required]
        public SceneData Scene = null!;

        [Shorthand]
        public static ChunkResultData From(string path) => new() { Scene = SceneData.OfLevel(path) };

        [ContentKey("level")]
        public void SetLevel(string path) => Scene = SceneData.OfLevel(path);

        public IEnumerable<string> Validate() =>
            Scene.SceneReference.Validate().ToArray() is [_, ..] problems ? problems : Scene.Validate();
    }
}
