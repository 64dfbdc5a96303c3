namespace QuillonTools.AudioManager;

/// <summary>How an <see cref="AudioData"/> walks its list of clips.</summary>
public enum ShuffleModes
{
    Order,
    Random,
    RandomWithoutRepetitions,
}
