/// <summary>The shape of a run: its experience curve and its levels.</summary>
[SingletonDataAsset("MasterSettings")]
public sealed class MasterSettings : SingletonDataAsset<MasterSettings>
{
    [Serialized, Required]
    private XpProgression _rankProgression = null!;

    [Serialized, Required]
    private WorldChunkPoolSettings _worldChunkPoolSettings = null!;

    public static XpProgression RankProgression => Instance._rankProgression;

    public static WorldChunkPoolSettings WorldChunkPoolSettings => Instance._worldChunkPoolSettings;
}
