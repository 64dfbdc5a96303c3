/*
 * Checks a timeline of camera shots, an animation clip and an activation against the clock. The
 * constructor spawns a camera brain, a virtual camera at -1 to fall back on, and the player with
 * its targets, then binds the camera track and starts playing. The tests run frames and read the
 * result through the small properties.
 */
namespace Kiln.Tests;

public sealed class TimelineTests : EngineTest
{
    private readonly CameraBrain _brain;
    private readonly TimelinePlayer _player;

    public TimelineTests()
    {
        _brain = Spawn<CameraBrain>("components: { CameraBrain: }");
        Spawn("{ at: [-1, 0], components: { VirtualCamera: } }");
        _player = Spawn<TimelinePlayer>(
            """
            components:
              TimelinePlayer:
                camera: [{ camera: $Far, length: 0.5 }, { camera: $Near, length: 1, blend: 1 }]
                clips: [{ at: 1.3, target: $Boss, clip: { keys: { move.y: [0, 3] }, events: { 0.4: Ring } } }]
                activations: [{ target: $Title, at: 0.7, until: 1.2 }]
            place:
              - { name: Far, at: [20, 0], active: false, components: { VirtualCamera: } }
              - { name: Near, at: [10, 0], active: false, components: { VirtualCamera: } }
              - { name: Boss, at: [0, 1], components: { Bell: } }
              - { name: Title }
            """
        );
        _player.Tracks.First(track => track.Name == CameraTrack.TrackName).Bind(_brain);
        _player.Play();
    }

    /// <summary>
    /// Rounding lets the tests compare positions exactly, inside tuples.
    /// </summary>
    private float CameraX => MathF.Round(_brain.Transform.Position.X, 2);

    private Transform Boss => _player.Transform.Find("Boss")!;

    private bool TitleShows => _player.Transform.Find("Title")!.SceneObject.ActiveSelf;

    [Fact]
    public void Timeline_plays_its_shots_clips_and_activations_then_gives_the_camera_back()
    {
        // The clip ends last: it starts at 1.3 and its event at 0.4 sets its length. The shots end
        // at 1.5.
        Assert.Equal(1.7f, _player.Duration, 0.001f);
        Host.Run(0.25f);
        Assert.Equal((20f, false), (CameraX, TitleShows));
        Host.Run(0.75f);
        // At 1.0 the blend that began at 0.5 is half done, midway between 20 and 10.
        Assert.Equal((15f, true), (CameraX, TitleShows));
        Host.Run(0.75f);

        Assert.Equal((-1f, false), (CameraX, TitleShows));
        Assert.False(_player.IsPlaying);
        // The clip's last pose stays after the end: 1 at rest plus 3.
        Assert.Equal(4f, Boss.Position.Y, 0.001f);
        Assert.Equal(1, Boss.GetComponent<Bell>().Rings);
    }

    [Fact]
    public void Stopped_timeline_gives_the_camera_back_and_does_no_more()
    {
        Host.Run(0.25f);
        _player.Stop();
        Host.Run(2f);

        Assert.Equal(-1f, CameraX);
        Assert.Equal(0, Boss.GetComponent<Bell>().Rings);
    }
}
