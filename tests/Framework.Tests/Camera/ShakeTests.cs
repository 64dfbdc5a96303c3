/*
 * Checks camera shakes: how strong they are over their life, how several combine in the view
 * matrix, and how they stop or freeze. Tests play a shake from an asset or directly through the
 * camera manager, step the host, and compare the shake's matrix or the camera's view with the
 * expected one. Random numbers shape the noise, so shakes that are to be compared are started from
 * the same seed.
 */
using QuillonTools.CameraManager.Scripts;

namespace Framework.Tests;

public class ShakeTests : EngineTest
{
    private readonly CameraManager _manager;

    public ShakeTests() => _manager = Spawn<CameraManager>("{ at: [1, 2, -10], components: { CameraManager: } }");

    /// <summary>
    /// The share follows a quarter sine over the 3 seconds. After 2 of them EaseIn is at sin 60° =
    /// 0.866 and EaseOut at 1 - 0.866 = 0.134. A looping shake does not fade out, so it has full
    /// strength even at 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(SmoothTypes.Constant, false, 1, 1)]
    [InlineData(SmoothTypes.EaseIn, false, 2, 0.866)]
    [InlineData(SmoothTypes.EaseOut, false, 2, 0.134)]
    [InlineData(SmoothTypes.EaseInOut, false, 0.5, 0.259)]
    [InlineData(SmoothTypes.EaseInOut, false, 1, 0.5)]
    [InlineData(SmoothTypes.EaseInOut, false, 2, 0.134)]
    [InlineData(SmoothTypes.EaseOut, true, 5, 1)]
    [InlineData(SmoothTypes.EaseInOut, true, 0.5, 0.707)]
    [InlineData(SmoothTypes.EaseInOut, true, 5, 1)]
    public void Envelope_scales_the_extents(SmoothTypes smooth, bool loop, float seconds, float share)
    {
        // Has the same seed as the shake under test and a constant envelope, so dividing by its
        // reach cancels the noise and leaves the envelope's share.
        var steady = PlaySeeded(Timed(SmoothTypes.Constant, 99));
        var asset = Timed(smooth, 3);
        asset.loop = loop;
        var shake = PlaySeeded(asset);

        Host.Run(seconds);

        Assert.Equal(share, Reach(shake) / Reach(steady), 0.002f);
        // Playing must leave the asset's own settings as they were.
        Assert.Equal((smooth, 3), (asset.smooth, asset.duration));
    }

    [Fact]
    public void Shakes_move_the_view_oldest_first_and_leave_it_as_it_was()
    {
        var older = CameraManager.ShakePlay(SmoothTypes.Constant, NoiseTypes.Perlin, Vector3.One, default, 9, 0.5f);
        // This one turns the view while the older one shifts it. Turning after shifting gives
        // another result than the reverse, so the comparison below depends on the order.
        var newer = CameraManager.ShakePlay(SmoothTypes.Constant, NoiseTypes.Sin, default, new Vector3(30), 9, 0.5f);
        Host.Step(10);

        // The world's origin, seen with z towards the viewer.
        var shaken = Vector3.Transform(
            Vector3.Transform(new Vector3(-1, -2, -10), older.ComputeMatrix()),
            newer.ComputeMatrix()
        );
        Assert.NotEqual(Vector3.Zero, older.ComputeMatrix().Translation);
        // Without shakes the translation would be (-1, -2, 10). The shakes are applied with z
        // negated, so z is turned back before comparing.
        Assert.Equal(0, Vector3.Distance(shaken.WithZ(-shaken.Z), _manager.Camera.ViewMatrix.Translation), 0.001f);
        // The shake is in the view matrix alone; the camera's transform does not move.
        Assert.Equal(new Vector3(1, 2, -10), _manager.Transform.Position);

        Host.Run(0.4f);
        Assert.Empty(CameraManager.Shakes);
        Assert.False(older.IsAlive());
        Assert.Equal(_manager.Transform.WorldToLocal, _manager.Camera.ViewMatrix);
    }

    /// <summary>
    /// Half a second is 30 frames, and the shake that short runs to its end even when stopped at
    /// once, while the one of 9 seconds is gone after a frame. A loop stopped gently takes 60
    /// frames to fade.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5, true, 30)]
    [InlineData(false, 9, true, 1)]
    [InlineData(true, 0, true, 1)]
    [InlineData(true, 0, false, 60)]
    [InlineData(false, 0, false, 1)]
    public void Stopped_shake_ends_at_once_fades_or_runs_out(bool loop, float duration, bool immediate, int frames)
    {
        var asset = Timed(SmoothTypes.Constant, duration);
        asset.loop = loop;
        asset.Play();

        CameraManager.ShakeStopAll(immediate);
        // Stops one frame short, so that the shake is seen to live until exactly the given frame.
        Host.Step(frames - 1);
        Assert.Single(CameraManager.Shakes);
        Host.Step();
        Assert.Empty(CameraManager.Shakes);
    }

    [Fact]
    public void Shake_freezes_with_the_time_scale()
    {
        Timed(SmoothTypes.EaseOut, 0.5f).Play();
        Host.Step(5);
        var view = _manager.Camera.ViewMatrix;

        Time.Scale = 0;
        // A second is twice the shake's length, so it would be over by now if it followed real
        // time.
        Host.Run(1);

        Assert.NotEqual(_manager.Transform.WorldToLocal, view);
        Assert.Equal(view, _manager.Camera.ViewMatrix);
    }

    /// <summary>
    /// The rotation is zero, so the length that Reach takes from the translation covers the whole
    /// movement.
    /// </summary>
    private static Shake Timed(SmoothTypes smooth, float duration) =>
        Shake.Create(smooth, NoiseTypes.Sin, Vector3.One, Vector3.Zero, 7, duration);

    private static Shake PlaySeeded(Shake asset)
    {
        Chance.Seed(5);
        return asset.Play();
    }

    private static float Reach(Shake shake) => shake.ComputeMatrix().Translation.Length();
}
