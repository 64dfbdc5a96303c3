namespace Kiln;

/// <summary>A sound effect or a piece of music, as the recipe that the <see cref="Synthesiser"/> renders.</summary>
public sealed class AudioClip : DataAsset, IValidated
{
    /// <summary>Beats a minute. At 60, as for most effects, a beat is a second.</summary>
    [Range(10, 600)]
    public float Tempo = 60;

    /// <summary>Above 0, the clip is a seamless loop of this many beats.</summary>
    [Range(0, 4096)]
    public float LoopBeats;

    /// <summary>The level of the loudest moment below full scale, as far as the peaks leave room for it.</summary>
    [Range(-80, 0)]
    public float Decibels = -20;

    [Range(0.001f, 16)]
    public float EchoBeats = 0.12f;

    [Range(0, 0.9f)]
    public float EchoFeedback = 0.35f;

    [Range(0.05f, 10)]
    public float ReverbSeconds = 0.7f;

    public List<SoundLayer> Layers = [];

    private float? _length;
    private Task<Recording>? _samples;

    /// <summary>In seconds. It follows from the recipe, so nothing is rendered to know it.</summary>
    public float Length => _length ??= LoopBeats > 0 ? LoopBeats * SecondsPerBeat : MeasureRingOut();

    /// <summary>Until it is, a source that plays the clip stays silent.</summary>
    public bool IsRendered => _samples is { IsCompletedSuccessfully: true };

    internal float SecondsPerBeat => 60 / Tempo;

    internal bool HasEcho => Layers.Exists(layer => layer.Echo > 0);

    internal bool HasReverb => Layers.Exists(layer => layer.Reverb > 0);

    public IEnumerable<string> Validate()
    {
        if (Layers.Count == 0)
            yield return "A sound needs at least one layer.";
        foreach (SoundLayer layer in Layers)
        {
            if (FindProblem(layer) is { } problem)
                yield return problem;
        }
    }

    /// <summary>Starts rendering in the background, once. Later calls report it if that has failed.</summary>
    internal Task<Recording> Prepare()
    {
        if (_samples?.Exception is { } failure)
            EngineLog.Exception(failure.GetBaseException());
        return _samples ??= RenderQueue.Add(this);
    }

    /// <summary>The seconds until the last note and its echoes have died away.</summary>
    internal float MeasureRingOut()
    {
        const float INAUDIBLE = 0.02f;
        double end = 0;
        foreach (SoundLayer layer in Layers)
        {
            float echoes = 1 + MathF.Ceiling(MathF.Log(INAUDIBLE, MathF.Max(EchoFeedback, INAUDIBLE)));
            float tail = MathF.Max(
                layer.Echo > 0 ? echoes * EchoBeats * SecondsPerBeat : 0,
                layer.Reverb > 0 ? 0.8f * ReverbSeconds : 0
            );
            foreach (Note note in layer.Score(SecondsPerBeat))
                end = Math.Max(end, note.Start + layer.SecondsHeard(note.Length) + tail);
        }
        return (float)end;
    }

    // Rendering as soon as a clip is loaded has it ready long before it is first played.
    protected override void OnCreated()
    {
        if (AudioSystem.Mixer is not null && Layers.Count > 0)
            Prepare();
    }

    private string? FindProblem(SoundLayer layer)
    {
        try
        {
            double lastStart = layer.Score(SecondsPerBeat).Select(note => note.Start).DefaultIfEmpty().Max();
            return LoopBeats > 0 && lastStart >= Length ? "A layer's notes run past the end of the loop." : null;
        }
        catch (FormatException error)
        {
            return error.Message;
        }
    }
}
