/*
 * Checks the synthesiser by measuring the samples it renders from short YAML recipes. Render loads
 * a recipe as an audio clip and returns its left channel as numbers between -1 and 1, and Level
 * measures how strong one frequency is in it. Tuning, filtering, loudness and loops are judged
 * from these two, mistakes in recipes through the content check, and failed renders through the
 * count of note blocks still held.
 */
namespace Kiln.Tests;

public class SynthesiserTests : EngineTest
{
    private const int Rate = Synthesiser.SAMPLE_RATE;

    /// <summary>
    /// The expected pitches follow from equal temperament with A4 at 440. F#5 moved down 12
    /// semitones is F#4 at 369.99, and a slide of 12 takes 200 Hz up to 400.
    /// </summary>
    [Theory]
    [InlineData("wave: Sine, notes: A4", 440)]
    [InlineData("wave: Triangle, notes: Bb3", 233.08)]
    [InlineData("wave: Square, notes: F#5, transpose: -12", 369.99)]
    [InlineData("wave: Saw, notes: x, pitch: 300", 300)]
    [InlineData("wave: Pluck, notes: E5", 659.26)]
    [InlineData("notes: 200, slide: 12, slideTime: 0.01", 400)]
    public void Note_sounds_in_tune(string layer, double hertz)
    {
        var samples = Render($"layers: [{{ {layer}, decay: 3 }}]");

        // The scan goes from 50 cents below the expected pitch to 50 above. The strongest must lie
        // within 3 cents.
        var strongest = Enumerable.Range(-50, 101).MaxBy(cents => Level(samples, hertz * Math.Pow(2, cents / 1200.0)));

        Assert.InRange(strongest, -3, 3);
        Assert.True(Level(samples, hertz) > 0.01);
    }

    [Fact]
    public void High_saw_folds_little_back_below_its_pitch()
    {
        var samples = Render("layers: [{ wave: Saw, notes: 3100, step: 1, sustain: 1 }]");

        // Left as it is, the 15th harmonic would fold to 1500 Hz at a fifteenth of the fundamental.
        Assert.True(Level(samples, Rate - 15 * 3100) < Level(samples, 3100) / 1000);
    }

    [Fact]
    public void Low_pass_filter_takes_out_what_lies_above_it()
    {
        var samples = Render("layers: [{ notes: 200+3200, step: 1, sustain: 1, filter: { from: 400 } }]");

        // The note at 3200 Hz lies three octaves above the cutoff. Falling by 12 decibels an
        // octave leaves (400 / 3200) squared, about 0.016.
        Assert.InRange(Level(samples, 3200) / Level(samples, 200), 0.01, 0.02);
    }

    [Fact]
    public void Pattern_places_notes_by_tempo_rests_lengths_and_repeats()
    {
        var samples = Render(
            """
            tempo: 120
            layers: [{ notes: "A4:2 . | A4?", step: 0.2, at: 0.2, repeat: 2, alsoAt: [2], decay: 0.05 }]
            """
        );

        var tenths = samples.Chunk(Rate / 10).Select(tenth => tenth.Max());
        // At tempo 120 a step of 0.2 beats lasts a tenth of a second, one character here. The
        // pattern takes four steps: a loud note of two, a rest and a quiet note, with the bar line
        // taking none. It starts at character 1 and repeats at 5. The extra start at beat 2 is
        // character 10, so alsoAt counts from the clip's start and not from at.
        Assert.Equal(
            ".x..ox..o.x..ox..o",
            string.Concat(
                tenths.Select(p =>
                    p > 0.5 ? 'x'
                    : p > 0.1 ? 'o'
                    : '.'
                )
            )
        );
    }

    [Fact]
    public void Clip_is_as_loud_as_asked_unless_its_peaks_forbid_it()
    {
        var tone = Render("{ decibels: -20, layers: [{ notes: 1000, step: 1, sustain: 1, volume: 37 }] }");
        var click = Render("{ decibels: 0, layers: [{ wave: Noise, decay: 0.02 }] }");

        // A mean level of 20 decibels down is 0.1, and a sine's peak is the square root of 2 times
        // that. The layer's volume of 37 is evened out.
        Assert.Equal(0.1 * Math.Sqrt(2), Level(tone, 1000), 0.005);
        // Noise this short would need peaks far above its mean to reach 0 decibels, so the peak
        // limit of 0.9 decides.
        Assert.Equal(0.9, click.Max(Math.Abs), 0.001);
    }

    [Fact]
    public void Loop_carries_its_last_note_over_the_seam()
    {
        var samples = Render("{ loopBeats: 1, layers: [{ notes: 111, at: 0.9, decay: 2, reverb: 0.3, echo: 0.3 }] }");

        var steepest = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
        Assert.Equal(Rate, samples.Length);
        // The note starts at 0.9 of the loop, so sound in the first 500 samples can only be its
        // tail, carried round.
        Assert.True(samples.Take(500).Max() > samples.Max() / 4);
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= steepest);
    }

    [Theory]
    [InlineData("echo: 1")]
    [InlineData("reverb: 1")]
    public void Ambience_rings_on_after_the_note_and_dies_within_the_clip(string send)
    {
        var samples = Render($"layers: [{{ decay: 0.05, {send} }}]");

        Assert.True(samples.Skip(Rate / 10).Max() > samples.Max() / 50);
        // The clip must be long enough for the tail to fade, or it would be cut off audibly.
        Assert.True(samples.TakeLast(Rate / 50).Max() < samples.Max() / 200);
    }

    [Theory]
    [InlineData("layers: [{ notes: C4 H4 }]", "\"H4\" is not a note.")]
    [InlineData("layers: [{ notes: 'C4:0' }]", "\"C4:0\" is not a note.")]
    [InlineData("loopBeats: 1\nlayers: [{ notes: C4 C4, step: 1 }]", "past the end of the loop")]
    [InlineData("tempo: 90", "at least one layer")]
    public void Check_names_what_is_wrong_with_a_recipe(string recipe, string problem)
    {
        AddContent("bad", $"asset: AudioClip\n{recipe}");

        Assert.Contains(ContentCheck.Run(), error => error.StartsWith("bad.yaml:") && error.Contains(problem));
    }

    /// <summary>The amplitude at one frequency, over a quarter of a second early in the sound.</summary>
    private static double Level(double[] samples, double hertz)
    {
        // The sound must last at least 0.3 seconds: the first twentieth is skipped to miss the
        // attack, and a quarter is read. The window averages 1, so doubling the mean gives the
        // amplitude of a sine, and it keeps other frequencies from leaking in.
        const int length = Rate / 4;
        var sum = Complex.Zero;
        for (var i = 0; i < length; i++)
        {
            var window = 1 - Math.Cos(Math.Tau * i / length);
            sum += Complex.FromPolarCoordinates(samples[i + Rate / 20] * window, Math.Tau * hertz * i / Rate);
        }
        return 2 * sum.Magnitude / length;
    }

    /// <summary>
    /// A negative decay makes a layer fail, once beside a sound layer and once alone. The count
    /// must return to 0 either way, and a good recipe must still render afterwards.
    /// </summary>
    [Theory]
    [InlineData("layers: [{ notes: A4 }, { notes: A4, decay: -1 }]")]
    [InlineData("layers: [{ notes: A4, decay: -1 }]")]
    public void Layer_that_fails_to_render_hands_the_notes_block_back(string recipe)
    {
        var clip = Load<AudioClip>($"asset: AudioClip\n{recipe}");

        // The layers render at once, so which of them fails first, and how, depends on the threads.
        Assert.Throws<AggregateException>(() => Synthesiser.Render(clip));
        Assert.Equal(0, Synthesiser.HeldNoteBlocks);

        Assert.True(Level(Render("layers: [{ notes: A4, decay: 1 }]"), 440) > 0.01);
        Assert.Equal(0, Synthesiser.HeldNoteBlocks);
    }

    private double[] Render(string recipe)
    {
        // A recipe in braces gets the asset key spliced in after its opening brace. Any other is
        // put below it as block YAML.
        var yaml = recipe.StartsWith('{') ? $"{{ asset: AudioClip, {recipe[1..]}" : $"asset: AudioClip\n{recipe}";
        return [.. Synthesiser.Render(Load<AudioClip>(yaml)).Chunk(2).Select(frame => frame[0] / 32767.0)];
    }
}
