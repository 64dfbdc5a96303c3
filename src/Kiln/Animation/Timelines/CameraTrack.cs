/*
 * Finds the shot that a time falls in and hands the brain its camera, the camera of the shot
 * before and a blend weight. Bind has to come first, since Show and Release do nothing without a
 * living brain.
 */
namespace Kiln;

/// <summary>Shows shots one after another through the camera brain that it is bound to, overruling the priorities.</summary>
[Serializable]
public sealed class CameraTrack : TimelineTrack
{
    public const string TrackName = "Camera";

    public List<CameraShot> Shots = [];

    private CameraBrain? _brain;

    public override string Name => TrackName;

    public override float End => Shots.Sum(shot => shot.Length);

    [Shorthand]
    public static CameraTrack From(List<CameraShot> shots) => new() { Shots = shots };

    public override void Bind(KilnObject target) => _brain = (CameraBrain)target;

    internal override void Show(float time)
    {
        if (!_brain.IsAlive() || Shots.Count == 0)
            return;
        int index = 0;
        // Leaves the time counted from the shot's own start: with lengths 2 and 3, 2.5 becomes 0.5
        // in the second. The last shot holds past its end.
        while (index < Shots.Count - 1 && time >= Shots[index].Length)
            time -= Shots[index++].Length;
        CameraShot shot = Shots[index];
        float weight = time < shot.Blend ? shot.Ease.Evaluate(time / shot.Blend) : 1f;
        _brain.SetOverride(index > 0 ? Shots[index - 1].Camera : null, shot.Camera, weight);
    }

    internal override void Release()
    {
        if (_brain.IsAlive())
            _brain.ClearOverride();
    }
}
