/*
 * Fills a mixer with 32 looping sources of one clip, then measures two things apart: the frame
 * that looks after the sources, and the mixer's reading of their sound, called here directly on
 * the measuring thread.
 */
namespace Playtest;

/// <summary>What a busy table's sound costs, on the main thread and on the sound device's.</summary>
public sealed class SoundBenchmark : IBenchmark
{
    private const int Voices = 32;

    public string Name => "sound";

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        var mixer = AudioSystem.Mixer = new Mixer();
        ContentLibrary.AddText(
            "hum",
            "components: { AudioSource: { playOnEnable: true, loop: true, pitch: 1.05, clip: { layers: [{ decay: 1 }] } } }"
        );
        var template = ContentLibrary.Load<AudioSource>("hum");
        for (var i = 0; i < Voices; i++)
            KilnObject.Instantiate(template);
        // Waits, without a time limit, until the clip is rendered, so that rendering it does not
        // run into the figures.
        SpinWait.SpinUntil(() => template.Clip!.IsRendered);

        // A hundredth of a second of sound, so a batch of 100 calls reads one second.
        var frames = new Vector2[Synthesiser.SAMPLE_RATE / 100];
        yield return Measure.Microseconds($"frame with {Voices} sources", () => host.Step());
        yield return Measure.AllocatedBytes($"frame with {Voices} sources, allocated", () => host.Step());
        yield return Measure.Microseconds("mixing 10 ms of them", () => mixer.Read(frames), calls: 100);
        yield return Measure.AllocatedBytes("mixing 10 ms of them, allocated", () => mixer.Read(frames), calls: 100);
    }
}
