namespace Kiln;

/// <summary>The sound of a note in half the room of floats: all the notes of a tune are held at once.</summary>
/// <param name="Scale">What a sample of 1 stands for.</param>
internal readonly record struct RenderedNote(NoteArena.Slot Samples, float Scale)
{
    public static RenderedNote Of(ReadOnlySpan<float> sound, NoteArena arena)
    {
        float peak = 1e-9f;
        foreach (float sample in sound)
            peak = MathF.Max(peak, MathF.Abs(sample));

        var note = new RenderedNote(arena.Take(sound.Length), peak / short.MaxValue);
        Span<short> samples = arena[note.Samples];
        for (int i = 0; i < sound.Length; i++)
            samples[i] = (short)MathF.Round(sound[i] / note.Scale);
        return note;
    }
}
