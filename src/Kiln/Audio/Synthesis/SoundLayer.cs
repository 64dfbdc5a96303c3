namespace Kiln;

/// <summary>
/// One instrument of an <see cref="AudioClip"/> and the notes it plays. Places in the score count in beats of the
/// clip's tempo; everything that shapes a single note counts in seconds.
/// </summary>
public sealed class SoundLayer : DataAsset
{
    /// <summary>What is played, as <see cref="NotePattern"/> reads it.</summary>
    public string Notes = "x";

    /// <summary>The beats that one step of <see cref="Notes"/> takes.</summary>
    [Range(0.001f, 64)]
    public float Step = 0.25f;

    /// <summary>The beat on which the notes start.</summary>
    [Range(0, 4096)]
    public float At;

    /// <summary>Further beats on which the same notes start again.</summary>
    public List<float> AlsoAt = [];

    /// <summary>How many times the notes are played in a row from each start.</summary>
    [Range(1, 1024)]
    public int Repeat = 1;

    /// <summary>The hertz of the note "x".</summary>
    [Range(1, 20000)]
    public float Pitch = 440;

    /// <summary>Semitones added to every note.</summary>
    public float Transpose;

    public Waveform Wave;

    /// <summary>Sines above the wave, each [frequency ratio, level, share of <see cref="Decay"/> it lasts].</summary>
    public List<Vector3> Overtones = [];

    /// <summary>Frequency modulation: [frequency ratio, depth, seconds in which the depth dies; 0 for never].</summary>
    public Vector3 Fm;

    /// <summary>Cents between two copies of each note, one to the left and one to the right.</summary>
    public float Detune;

    [Range(0, 30)]
    public float Attack = 0.002f;

    /// <summary>Seconds from full level down to <see cref="Sustain"/>.</summary>
    [Range(0.001f, 30)]
    public float Decay = 0.2f;

    /// <summary>The level kept while a note is held. At 0 the note is struck, and rings out whatever its length.</summary>
    [Range(0, 1)]
    public float Sustain;

    [Range(0.001f, 30)]
    public float Release = 0.08f;

    /// <summary>Semitones by which the pitch travels.</summary>
    public float Slide;

    /// <summary>Seconds of a slide that starts fast and settles; at 0 it runs evenly over the whole note.</summary>
    public float SlideTime;

    /// <summary>[hertz, semitones]</summary>
    public Vector2 Vibrato;

    /// <summary>[hertz, depth from 0 to 1]</summary>
    public Vector2 Tremolo;

    /// <summary>Saturation ahead of the filter; 0 is clean.</summary>
    public float Drive;

    public FilterSweep Filter = new();

    public float Volume = 1;

    [Range(-1, 1)]
    public float Pan;

    /// <summary>How much goes to the clip's echo.</summary>
    public float Echo;

    /// <summary>How much goes to the clip's reverberation.</summary>
    public float Reverb;

    /// <summary>How far a player's hand strays from even timing and force, from 0 to 1.</summary>
    [Range(0, 1)]
    public float Looseness;

    /// <summary>How long a note is heard that is held for that many seconds.</summary>
    internal float SecondsHeard(float held) => Sustain > 0 ? held + Release : Attack + Decay;

    /// <summary>Every note with its place in seconds. Throws a <see cref="FormatException"/> on bad notes.</summary>
    internal IEnumerable<Note> Score(float secondsPerBeat)
    {
        var pattern = NotePattern.Parse(Notes, Pitch);
        float step = Step * secondsPerBeat;
        float ratio = MathF.Pow(2, Transpose / 12);
        foreach (float beat in AlsoAt.Prepend(At))
        {
            for (int pass = 0; pass < Repeat; pass++)
            {
                double start = (double)beat * secondsPerBeat + (double)pass * pattern.Steps * step;
                foreach (Note note in pattern.Notes)
                    yield return new Note(
                        start + note.Start * step,
                        note.Length * step,
                        note.Hertz * ratio,
                        note.Force
                    );
            }
        }
    }
}
