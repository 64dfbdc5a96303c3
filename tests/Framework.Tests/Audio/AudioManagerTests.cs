/*
 * Checks how sounds are played through a pool of audio objects, grouped into channels with their
 * own volume and mute, and how music tracks fade over one another. Tests put content in memory,
 * start the manager with the local Initialise, play a sound on a pooled object or on a player of
 * their own, and read the result from the AudioSource beside it. Settings and library are content
 * that must be added before the manager starts. Time passes only as the host steps, so positions
 * and fades can be worked out exactly.
 */
using QuillonTools.AudioManager;

namespace Framework.Tests;

public class AudioManagerTests : EngineTest
{
    /// <summary>
    /// A channel field that names nothing resolves to DEFAULT, so sounds here that give no channel
    /// use it. The startVolume of SOFT_FX is a factor in the volume test.
    /// </summary>
    private const string Library = """
        asset: AudioLibrary
        channels: [{ id: DEFAULT }, { id: SOFT_FX, tag: Sfx, startVolume: 0.5 }, { id: MUSIC, tag: Music }]
        """;

    public AudioManagerTests()
    {
        foreach (var name in "abc")
            AddContent($"{name}", "{ asset: AudioClip, layers: [{ decay: 1 }] }");
    }

    [Fact]
    public void Pool_lends_in_order_grows_when_busy_and_reuses_an_object_for_another_sound()
    {
        Initialise();
        var sound = Sound("audioClip: a, channel: music");
        // Mutes the channel before its sound is played, so that the pooled objects take on a mute
        // which a later sound must not inherit.
        AudioManager.GetMusicChannels().Single().Mute(true);

        // All twelve plays happen without a step between them, so no object is free again: the ten
        // pooled ones go out in order and two more are added.
        var names = Enumerable.Range(0, 12).Select(_ => AudioManager.Play(sound).Name["AudioObjectPool_".Length..]);
        Assert.Equal("00 01 02 03 04 05 06 07 08 09 added added", string.Join(' ', names));

        // Long enough for the clips, with their decay of 1, to end and free their objects, so
        // lending starts again at 00.
        Host.Run(1.1f);
        var reused = AudioManager.Play(Sound("audioClip: b"));
        // Muting music once more shows that the reused object has left that channel: its new sound
        // is on DEFAULT and must stay unmuted.
        AudioManager.GetMusicChannels().Single().Mute(true);
        Assert.Equal(("AudioObjectPool_00", "b", false), (reused.Name, Source(reused).Clip!.Name, Source(reused).Mute));
    }

    [Fact]
    public void Channel_is_refused_to_a_content_rule_and_given_in_play()
    {
        Initialise();
        // The rule asks for a channel while the content is being checked. There it gets null and
        // reports an error, whereas the same call made by the test itself returns DEFAULT.
        AddContent("rule", "asset: ChannelRule");

        Assert.Contains(ContentCheck.Run(), error => error.EndsWith("has no channel"));
        Assert.Contains("You should not try to get channel this way in editor mode", Infos);
        Assert.Equal("DEFAULT", new ChannelField().GetChannel()?.Name);
    }

    [Fact]
    public void Pool_makes_itself_again_when_it_has_gone()
    {
        Initialise();
        var sound = Sound("audioClip: a");
        AudioManager.Play(sound);

        // Takes the pool's objects away behind the manager's back. The next Play must build all
        // ten again and lend one of them.
        KilnObject.DestroyNow(SceneObject.Find("AudioPool"));

        Assert.True(AudioManager.Play(sound).IsPlaying());
        Assert.Equal(10, SceneObject.Find("AudioPool")!.Transform.Children.Count);
    }

    /// <summary>
    /// Order starts over after the last clip. Without repetitions, two clips must alternate and
    /// three never give the same one twice running, but a lone clip may repeat. Random does repeat
    /// clips, and an empty list falls back on audioClip, here c.
    /// </summary>
    [Theory]
    [InlineData("Order", "a, b, c", "^abcabca")]
    [InlineData("RandomWithoutRepetitions", "a, b", "^((ab)+|(ba)+)$")]
    [InlineData("RandomWithoutRepetitions", "a, b, c", @"^(?!.*(.)\1)(?=.*a)(?=.*b)(?=.*c)")]
    [InlineData("Random", "a, b", "^(?=.*aa)(?=.*bb)")]
    [InlineData("RandomWithoutRepetitions", "b", "^b+$")]
    [InlineData("Order", "", "^c+$")]
    public void Clip_list_is_walked_by_all_that_play_the_sound(string mode, string clips, string pattern)
    {
        Initialise();
        var sound = Sound($"multi: true, shuffleMode: {mode}, audioClips: [{clips}], audioClip: c");

        // The 30 plays run in one frame and so on different objects. The place in the list must
        // therefore be shared through the sound, not kept by each player.
        var played = Enumerable.Range(0, 30).Select(_ => Source(AudioManager.Play(sound)).Clip!.Name);

        Assert.Matches(pattern, string.Concat(played));
    }

    [Fact]
    public void Volume_combines_the_sound_the_caller_the_channel_and_the_settings()
    {
        AddContent("resources/AudioSettings", "{ asset: AudioSettings, globalVolume: 0.5 }");
        Initialise();
        var player = Player("audioClip: a, channel: soft fx, volumeRatio: 0.8, volume: 0.9, pitch: 1.5");

        player.Play(0.5f, 999);
        // 0.5 from the caller × 0.8 volumeRatio × 0.5 channel × 0.5 global gives 0.1. The 999
        // passed as pitch leaves the sound's own 1.5 in force.
        Assert.Equal((0.1f, 1.5f), (Source(player).Volume, Source(player).Pitch));

        player.ChangeVolume(0.5f);
        Assert.Equal(0.5f * 0.8f * 0.5f * 0.5f, Source(player).Volume, 0.0001f);

        AudioManager.GetChannelsByTag(AudioManager.ChannelTag.Sfx).Single().SetVolume(0.25f);
        // A change of channel volume computes the result anew from the sound's own 0.9, so the 0.5
        // set by ChangeVolume no longer counts: 0.8 × 0.9 × 0.5 × 0.25 = 0.09.
        Assert.Equal(0.8f * 0.9f * 0.5f * 0.25f, Source(player).Volume, 0.0001f);
    }

    [Fact]
    public void Playing_clip_restarts_only_with_override_and_a_random_pitch_wins()
    {
        Initialise();
        var player = Player("audioClip: a, randomizePitch: true, minPitch: 0.5, maxPitch: 0.6");
        // The pitch of 2 lies outside the random range, so a result between 0.5 and 0.6 proves
        // that the argument was passed over.
        player.Play(999, 2);
        Assert.InRange(Source(player).Pitch, 0.5f, 0.6f);
        Host.Step(10);

        // The clip is still running after ten frames, so this call leaves its position alone. With
        // override set, the same call goes back to 0.
        player.Play();
        Assert.NotEqual(0, Source(player).Position);
        player.SetOverride(true);
        player.Play();
        Assert.Equal(0, Source(player).Position);
    }

    [Fact]
    public void Mute_reaches_members_at_once_and_others_when_they_are_enabled()
    {
        // Asked before the manager has started, the channel list is empty and nothing fails.
        Assert.Empty(AudioManager.GetNonMusicChannels());
        Initialise();
        var (member, absent) = (Player("audioClip: a"), Player("audioClip: a"));
        absent.SceneObject.SetActive(false);

        AudioManager.ToggleMuteAll();
        // The inactive player is not reached by the toggle and picks up the mute when it is
        // enabled. The second toggle finds both active and clears both at once.
        Assert.Equal((true, false), (Source(member).Mute, Source(absent).Mute));
        absent.SceneObject.SetActive(true);
        Assert.True(Source(absent).Mute);

        AudioManager.ToggleMuteAll();
        Assert.Equal((false, false, false), (Source(member).Mute, Source(absent).Mute, AudioManager.IsMuted));
    }

    /// <summary>
    /// Starts the manager by hand, because the local Initialise would add the very library that has
    /// to be missing. Each mode logs its own error and then the one about DEFAULT, and the sound
    /// plays all the same.
    /// </summary>
    [Theory]
    [InlineData("Resources", "[AudioManager] Cant find library in resources folder")]
    [InlineData("AddressBased", "not supported yet")]
    public void Sound_still_plays_without_a_library(string mode, string error)
    {
        ExpectError(error);
        ExpectError("Cant find channel name DEFAULT");
        AddContent("resources/AudioSettings", $"{{ asset: AudioSettings, loadingMode: {mode} }}");
        Engine.RunStartupHooks();
        AudioManager.Initialise();

        Assert.True(AudioManager.Play(Sound("audioClip: a")).IsPlaying());
    }

    /// <summary>
    /// The player has no sound of its own. A sound without spatialBlend is turned down with the
    /// error, while one with spatialBlend 1 plays.
    /// </summary>
    [Fact]
    public void Object_without_a_sound_takes_only_a_spatial_one()
    {
        ExpectError("there is no AudioData attached to \"Empty\" AudioObject. Can't play audio.");
        Initialise();
        var player = Spawn<AudioObject>("{ name: Empty, components: { AudioObject: } }");

        player.Play(Sound("audioClip: a"), 999, 999);
        Assert.False(player.IsPlaying());
        player.Play(Sound("audioClip: a, spatialBlend: 1"), 999, 999);
        Assert.True(player.IsPlaying());
    }

    [Fact]
    public void Sound_player_is_silent_when_enabled_for_an_instant_and_its_sound_outlives_it()
    {
        Initialise();
        var effect = Spawn("components: { SoundPlayer: { sound: { audioClip: a }, playOnEnable: true } }");
        // Disabled again before any frame has run, so playOnEnable must not have started a sound
        // by the next step.
        effect.SetActive(false);
        Host.Step();
        Assert.Empty(KilnObject.FindAll<AudioObject>());

        effect.SetActive(true);
        Host.Step(3);
        // The sound plays on an object that does not belong to the effect, so destroying the
        // effect must not cut it off.
        KilnObject.DestroyNow(effect);
        Assert.True(Assert.Single(KilnObject.FindAll<AudioObject>()).IsPlaying());
    }

    [Fact]
    public void Newer_music_fades_in_and_the_older_goes_on_after_it()
    {
        const string track = """
            components:
              AudioObject: { currentAudioData: { audioClip: { layers: [{ decay: 30 }] }, loop: true, channel: MUSIC } }
              MusicTrack: { fadeSeconds: 1 }
            """;
        Initialise();
        var older = Spawn<AudioSource>(track);
        Host.Run(2);
        var newer = Spawn<AudioSource>(track);

        Host.Run(0.25f);
        // A quarter of the one-second fade has passed, so the older track has lost 0.25 and the
        // newer has gained it.
        Assert.Equal(0.75f, older.Volume, 0.02f);
        Assert.Equal(0.25f, newer.Volume, 0.02f);
        Host.Run(5);
        Assert.False(older.IsPlaying);

        KilnObject.DestroyNow(newer.SceneObject);
        Host.Run(2);
        Assert.Equal(1, older.Volume);
        // The older track played 2 seconds alone and 1 while fading out, then held its place. The
        // last 2 seconds bring it to 5, where a track that had run on silently would be past 9.
        Assert.Equal(5, older.Position, 0.1f);
    }

    [Fact]
    public void Music_is_heard_from_when_its_tune_is_ready_and_fades_in_from_there()
    {
        Initialise();
        var mixer = AudioSystem.Mixer = new Mixer();
        var music = Spawn<AudioSource>(
            """
            components:
              AudioObject:
                currentAudioData:
                  audioClip: { loopBeats: 120, layers: [{ notes: 300, step: 119, sustain: 1 }] }
                  loop: true
                  channel: MUSIC
              MusicTrack: { fadeSeconds: 1 }
            """
        );

        // Two minutes of tune take longer to render than the engine takes to run ahead past the fade.
        Host.Run(2);
        // The host runs two seconds of engine time much faster than real time, so the fade would
        // be over unheard if it did not wait for the clip.
        Assert.False(music.Clip!.IsRendered);
        Assert.True(SpinWait.SpinUntil(() => music.Clip.IsRendered, TimeSpan.FromMinutes(1)));

        // Six frames are a tenth of a second. ToArray matters because each reading steps the
        // engine, so going through the sequence again would measure later sound.
        var tenths = Enumerable.Range(0, 15).Select(_ => Loudness(mixer, 6)).ToArray();
        Assert.InRange(tenths[0] / tenths[^1], 0.01f, 0.15f);
        // Equal to its own sorted copy means that the loudness never falls during the ten tenths
        // of the fade; after them it stays level.
        Assert.Equal(tenths[..10].Order(), tenths[..10]);
        Assert.Equal(tenths[^1], tenths[11], 0.01f);
        Assert.True(music.IsMusic);
    }

    /// <summary>
    /// The library must be in place before the startup hooks and the manager run. Tests with their
    /// own AudioSettings add them before calling this.
    /// </summary>
    private static void Initialise()
    {
        AddContent("resources/AudioLibrary", Library);
        Engine.RunStartupHooks();
        AudioManager.Initialise();
    }

    /// <summary>Runs engine and mixer side by side for so many frames, and returns the mean amplitude heard.</summary>
    private float Loudness(Mixer mixer, int frames)
    {
        var samples = new Vector2[frames * Synthesiser.SAMPLE_RATE / 60];
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            // Reads exactly one sixtieth of a second of sound for each step, which keeps mixer and
            // engine at the same time.
            mixer.Read(samples.AsSpan(i * Synthesiser.SAMPLE_RATE / 60, Synthesiser.SAMPLE_RATE / 60));
        }
        // This is the root mean square of the X channel, so positive and negative samples do not
        // cancel out.
        return MathF.Sqrt(samples.Average(frame => frame.X * frame.X));
    }

    private static AudioSource Source(AudioObject player) => player.GetComponent<AudioSource>();

    private AudioData Sound(string fields) => Load<AudioData>($"{{ asset: AudioData, {fields} }}");

    /// <summary>
    /// The player holds its sound from the start and is not taken from the pool, so a test can play
    /// it again and change its settings.
    /// </summary>
    private AudioObject Player(string fields) =>
        Spawn<AudioObject>($"components: {{ AudioObject: {{ currentAudioData: {{ {fields} }} }} }}");

    public sealed class ChannelRule : DataAsset, IValidated
    {
        public IEnumerable<string> Validate() => new ChannelField().GetChannel() is null ? ["has no channel"] : [];
    }
}
