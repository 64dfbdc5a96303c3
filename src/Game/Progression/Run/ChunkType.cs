/// <summary>The place that a level can take in a run.</summary>
public enum ChunkType
{
    Default,
    Intro,
    Miniboss,
    Boss,
}
