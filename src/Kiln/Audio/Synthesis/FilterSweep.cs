namespace Kiln;

/// <summary>A filter whose cutoff may travel while a note sounds.</summary>
[Serializable]
public sealed class FilterSweep
{
    public FilterKind Pass;

    /// <summary>The cutoff in hertz when the note starts; 0 leaves the note unfiltered.</summary>
    [Range(0, 20000)]
    public float From;

    /// <summary>The cutoff in hertz when the note ends; 0 keeps it where it started.</summary>
    [Range(0, 20000)]
    public float To;

    /// <summary>0.7 is flat; more rings at the cutoff.</summary>
    [Range(0.1f, 40)]
    public float Resonance = 0.7f;

    internal float CutoffAt(float progress) => To > 0 ? From * MathF.Pow(To / From, progress) : From;
}
