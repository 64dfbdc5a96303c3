/*
 * Checks that the player's sound, music and haptics options take effect and outlast a restart, and
 * that UserTracker saves at the right moments. The constructor sets up a mixer and the save, audio
 * settings and audio library content, then starts the services in order. Muting is judged by ear:
 * a beep is played on a channel and the mixer's output is searched for anything but silence.
 */
using QuillonTools.AudioManager;

namespace Framework.Tests;

public class OptionsTests : EngineTest
{
    private readonly List<HapticPreset> _vibrations = [];

    public OptionsTests()
    {
        AudioSystem.Mixer = new Mixer();
        AddContent(
            "resources/SaveMaster",
            "asset: SaveMaster\nsaves: [{ type: UserSave, saveConfig: { fileName: user } }]"
        );
        AddContent("resources/AudioSettings", "asset: AudioSettings");
        AddContent(
            "resources/AudioLibrary",
            "asset: AudioLibrary\nchannels: [{ id: SFX, tag: Sfx }, { id: MUSIC, tag: Music }]"
        );
        // Subscribed before the services start, so that the list holds whatever vibration is
        // played during the test.
        Vibration.Played += _vibrations.Add;

        // The order of start-up: the audio channels come last.
        Engine.RunStartupHooks();
        SaveMaster.LoadAll();
        GameOptionsService.Initialise();
        AudioManager.Initialise();
    }

    private (bool Sound, bool Music) Silent => (IsSilent("SFX"), IsSilent("MUSIC"));

    private string SaveFile => Path.Combine(DataFolder, "user.save");

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Muted_channel_is_silent_at_once_and_after_a_restart(bool sound, bool music)
    {
        // The sound and music toggles return whether the channel is now muted, whereas
        // ToggleHaptics below returns whether haptics are now enabled.
        Assert.True(sound ? GameOptionsService.ToggleSound() : GameOptionsService.ToggleMusic());
        Assert.Equal((sound, music), Silent);

        Restart(() => Assert.Equal((sound, music), Silent));
    }

    [Fact]
    public void Haptics_that_are_switched_off_stay_off_even_when_forced()
    {
        Assert.False(GameOptionsService.ToggleHaptics());

        Restart(() =>
        {
            Assert.False(Haptics.PlayHaptic(HapticPreset.LightImpact, force: true));
            Assert.True(GameOptionsService.ToggleHaptics());
            Assert.True(Haptics.PlayHaptic(HapticPreset.LightImpact, force: true));
            // The forced call made while haptics were off left nothing in the list, so the one
            // entry is from after switching them on again.
            Assert.Single(_vibrations);
        });
    }

    /// <summary>
    /// The last number is the total of vibrations played. A gap of 0.05 seconds is too short unless
    /// forced, and exactly 0.1 is enough.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, 1)]
    [InlineData(0.05f, true, 2)]
    [InlineData(0.1f, false, 2)]
    public void Vibrations_are_light_and_a_tenth_of_a_second_apart(float gap, bool force, int played)
    {
        Host.Run(1);
        Haptics.PlayHaptic(HapticPreset.HeavyImpact);
        Host.Run(gap);

        Assert.Equal(played == 2, Haptics.PlayHaptic(HapticPreset.Success, force));
        // HeavyImpact and Success were requested, but both arrive as LightImpact.
        Assert.Equal(Enumerable.Repeat(HapticPreset.LightImpact, played), _vibrations);
    }

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void Tracker_follows_the_app_and_saves_at_pause_and_quit_only_when_asked_to(string autoSave)
    {
        var tracker = Spawn<UserTracker>($"components: {{ UserTracker: {{ autoSaveWhenAppLoseFocus: {autoSave} }} }}");
        var events = new List<string>();
        tracker.OnUserActivityChange += active => events.Add(active ? "active" : "inactive");
        tracker.OnPlayerQuitApp += () => events.Add("quit");
        Host.Step();
        Assert.True(tracker.IsUserActive);
        // Drops what the first frame reported, so the final list starts with the pause.
        events.Clear();

        Application.ReportPause(true);
        Assert.Equal((bool.Parse(autoSave), 0), (File.Exists(SaveFile), tracker.ActivityDuration));

        // With the file removed, the next check can tell that coming back writes nothing, and the
        // one after Shutdown that quitting writes it anew.
        File.Delete(SaveFile);
        Application.ReportPause(false);
        Assert.Equal((false, 0), (File.Exists(SaveFile), tracker.InactivityDuration));

        Engine.Shutdown();
        Assert.Equal(bool.Parse(autoSave), File.Exists(SaveFile));
        Assert.Equal(["inactive", "active", "quit"], events);
    }

    private bool IsSilent(string channel)
    {
        var beep = AudioManager.Play(
            Load<AudioData>(
                $"asset: AudioData\nchannel: {channel}\naudioClip: {{ layers: [{{ notes: 440, decay: 0.2 }}] }}"
            )
        );
        // The clip is rendered in the background. Reading the mixer before it is ready could yield
        // zeros and make an audible channel look muted.
        Assert.True(SpinWait.SpinUntil(() => beep.currentAudioData!.audioClip!.IsRendered, TimeSpan.FromMinutes(1)));
        Host.Step();
        var output = new Vector2[4096];
        AudioSystem.Mixer!.Read(output);

        beep.Stop();
        Host.Step();
        // Reads on past the end of the stopped beep, so that nothing of it is left for the next
        // channel's check.
        AudioSystem.Mixer.Read(new Vector2[48_000]);
        return output.All(frame => frame == Vector2.Zero);
    }
}
