namespace QuillonTools.Menus.Animations;

/// <summary>Where a camera sees a transform; once either is destroyed, where it saw it last.</summary>
internal sealed class TrackedPoint(Transform target, Camera camera)
{
    private Vector2 _last = camera.WorldToViewportPoint(target.Position).XY;

    public Vector2 Viewport =>
        target.IsAlive() && camera.IsAlive() ? _last = camera.WorldToViewportPoint(target.Position).XY : _last;
}
