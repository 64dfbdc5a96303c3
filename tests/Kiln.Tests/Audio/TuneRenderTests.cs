/*
 * Checks that rendering a looping tune stretch by stretch at half rate matches rendering it whole
 * and halving it afterwards. TuneRender is driven by calling RenderNext until IsDone, and its
 * Halved samples are compared with those that HalfRate makes of the Synthesiser's output.
 */
namespace Kiln.Tests;

public class TuneRenderTests : EngineTest
{
    // An odd number of frames, notes that ring over the seam through the echo and the room, and a stretch of silence.
    private const string Tune = """
        asset: AudioClip
        tempo: 97
        loopBeats: 13
        reverbSeconds: 1.3
        echoBeats: 0.7
        echoFeedback: 0.5
        layers:
          - { notes: "C4 E4 G4 . . . . . | C5:2 . B4 G4", step: 1, decay: 1.5, echo: 0.4, reverb: 0.3, detune: 7 }
          - { wave: Pluck, notes: "G3 . D4 . G4 A4", step: 2, at: 0.5, decay: 3, reverb: 0.5, looseness: 0.5 }
          - { wave: Noise, notes: x, at: 12.2, decay: 1, filter: { pass: Band, from: 2000 }, echo: 0.6 }
        """;

    [Fact]
    public void Stretches_keep_what_halving_the_whole_render_keeps()
    {
        var clip = Load<AudioClip>(Tune);
        var whole = Synthesiser.Render(clip);

        using var render = new TuneRender(clip);
        while (!render.IsDone)
            render.RenderNext();

        Assert.Equal(whole.Length / 2, render.Frames);
        var halved = HalfRate.Halve(whole);
        Assert.Equal(halved.Length, render.Halved.Length);
        // The samples are 16-bit integers, so a difference of 1 is a rounding step. The check
        // below rules out two silent results that agree.
        Assert.InRange(halved.Zip(render.Halved, (a, b) => Math.Abs(a - b)).Max(), 0, 1);
        Assert.True(halved.Max() > 1000);
    }

    [Fact]
    public void Frames_said_to_be_ready_are_final_and_reach_the_end_early()
    {
        var clip = Load<AudioClip>(Tune);
        var halved = HalfRate.Halve(Synthesiser.Render(clip));
        const int rebuilt = 24;

        using var render = new TuneRender(clip);
        // The first entry is taken before anything is rendered, so ready[1] belongs to the first
        // stretch.
        List<int> ready = [render.ReadyFrames];
        while (!render.IsDone)
        {
            render.RenderNext();
            ready.Add(render.ReadyFrames);

            // What rebuilds a ready frame, and the loop's end, which playing from the start reads back, are in place.
            var kept = Math.Min(halved.Length / 2, ready[^1] / 2 + rebuilt + 1);
            // ReadyFrames counts at the full rate, hence the halving, and each kept frame holds a
            // left and a right sample.
            Assert.All(Enumerable.Range(0, 2 * kept), i => Assert.InRange(halved[i] - render.Halved[i], -1, 1));
            Assert.All(
                Enumerable.Range(halved.Length - 2 * rebuilt, 2 * rebuilt),
                i => Assert.InRange(halved[i] - render.Halved[i], -1, 1)
            );
        }

        // The count may stand still but must not fall, since frames once reported may already be
        // playing.
        Assert.Equal(ready.Order(), ready);
        Assert.Equal(render.Frames, ready[^1]);
        Assert.True(ready.Count > 10);
        // The first stretch must already give something to play, yet stay within a fifth of the
        // tune.
        Assert.InRange(ready[1], 1000, render.Frames / 5);
    }
}
