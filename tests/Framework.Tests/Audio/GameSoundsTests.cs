/*
 * Checks the game's real sound content rather than samples made for a test: each sound must be
 * listed in the library, use a known channel and render to an audible clip. The constructor
 * gathers the sounds once for both tests.
 */
using QuillonTools.AudioManager;

namespace Framework.Tests;

public class GameSoundsTests : EngineTest
{
    private readonly AudioData[] _sounds;

    public GameSoundsTests()
    {
        UseGameContent();
        // Leaves out what lies below sounds/kinds/, and OfType then drops the paths that give no
        // AudioData.
        var paths = ContentLibrary.PathsBelow("sounds").Where(path => !path.StartsWith("sounds/kinds/"));
        _sounds = [.. paths.Select(ContentLibrary.Find<AudioData>).OfType<AudioData>()];
    }

    [Fact]
    public void Every_sound_is_in_the_library_and_on_one_of_its_channels()
    {
        var library = AudioLibrary.Load()!;

        // The checks below would pass on an empty list, so this one makes sure that sounds were
        // found.
        Assert.NotEmpty(_sounds);
        Assert.Empty(_sounds.Except(library.AudioObjects.Select(item => item.AudioData)));
        Assert.All(_sounds, sound => Assert.Contains(sound.channel.GetId(), library.ChannelArray));
    }

    [Fact]
    public void Every_clip_is_audible_and_meets_its_start_without_a_click()
    {
        Assert.All(
            _sounds,
            sound =>
            {
                foreach (var clip in sound.multi ? sound.audioClips : [sound.audioClip!])
                {
                    var samples = Synthesiser.Render(clip);
                    Assert.Equal(sound.loop, clip.LoopBeats > 0);
                    Assert.InRange<int>(samples.Max(), 2000, 30000);
                    // Where a loop returns to its start, a large jump between samples is heard as
                    // a click, so the two ends may differ by 300 at most.
                    Assert.InRange(samples[0] - samples[^2], -300, 300);
                }
            }
        );
    }
}
