namespace Kiln;

/// <summary>The notes of one layer, rendered and placed in time, to be mixed a stretch at a time.</summary>
internal sealed class LayerPlayer
{
    private readonly SoundLayer _layer;
    private readonly NoteArena _arena;
    private readonly List<(int Start, NoteArena.Slot Samples, float Volume, float Pan)> _notes = [];

    /// <param name="scratch">Room to work in, as long as the layer's longest note.</param>
    public LayerPlayer(
        SoundLayer layer,
        float secondsPerBeat,
        RandomStream chance,
        Span<float> scratch,
        NoteArena arena
    )
    {
        _layer = layer;
        _arena = arena;

        // A tune uses few different notes, and rendering each once is what makes minutes of music quick.
        var rendered = new Dictionary<(float Hertz, float Held), RenderedNote>();
        ReadOnlySpan<float> sides = Sides(layer);
        foreach (Note note in layer.Score(secondsPerBeat))
        {
            int start = (int)((note.Start + layer.Looseness * chance.Range(0f, 0.02f)) * Synthesiser.SAMPLE_RATE);
            float volume = layer.Volume * note.Force * (1 - layer.Looseness * chance.Range(0f, 0.4f)) / sides.Length;
            foreach (float side in sides)
            {
                var key = Key(layer, note, side);
                if (!rendered.TryGetValue(key, out RenderedNote sound))
                    rendered[key] = sound = NoteRenderer.Render(layer, key.Hertz, key.Held, chance, scratch, arena);
                _notes.Add((start, sound.Samples, volume * sound.Scale, layer.Pan + side));
            }
        }
    }

    /// <summary>The samples that the different notes of a layer take, all together, and its longest note's.</summary>
    public static (long All, int Longest) RoomFor(SoundLayer layer, float secondsPerBeat)
    {
        var keys = new HashSet<(float Hertz, float Held)>();
        var (all, longest) = (0L, 0);
        foreach (Note note in layer.Score(secondsPerBeat))
        {
            foreach (float side in Sides(layer))
            {
                var key = Key(layer, note, side);
                if (!keys.Add(key))
                    continue;
                int samples = NoteRenderer.SamplesOf(layer, key.Held);
                (all, longest) = (all + samples, Math.Max(longest, samples));
            }
        }
        return (all, longest);
    }

    /// <summary>Adds what sounds from a frame on to the mix and to the two sends, which are equally long.</summary>
    public void Add(int from, Span<Vector2> mix, Span<float> echo, Span<float> reverb)
    {
        foreach (var (start, samples, volume, pan) in _notes)
        {
            int first = Math.Max(start, from);
            int count = Math.Min(start + samples.Length, from + mix.Length) - first;
            if (count <= 0)
                continue;

            ReadOnlySpan<short> heard = _arena[samples].Slice(first - start, count);
            Span<Vector2> into = mix[(first - from)..];
            Vector2 gains = Stereo.Pan(pan) * volume;
            for (int i = 0; i < heard.Length; i++)
                into[i] += heard[i] * gains;
            Send(heard, volume * _layer.Echo, echo[(first - from)..]);
            Send(heard, volume * _layer.Reverb, reverb[(first - from)..]);
        }
    }

    private static ReadOnlySpan<float> Sides(SoundLayer layer) => layer.Detune == 0 ? [0] : [-0.5f, 0.5f];

    private static (float Hertz, float Held) Key(SoundLayer layer, Note note, float side) =>
        (note.Hertz * MathF.Pow(2, side * layer.Detune / 1200), layer.Sustain > 0 ? note.Length : 0);

    private static void Send(ReadOnlySpan<short> samples, float level, Span<float> bus)
    {
        if (level == 0)
            return;
        for (int i = 0; i < samples.Length; i++)
            bus[i] += samples[i] * level;
    }
}
