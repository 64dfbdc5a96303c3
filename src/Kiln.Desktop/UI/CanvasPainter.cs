namespace Kiln.Desktop;

/// <summary>Draws the canvases and the text that stands in the world. The viewport must be the game's screen.</summary>
public sealed class CanvasPainter : IDisposable
{
    private readonly TreePainter _painter = new();
    private readonly List<Canvas> _screens = [];
    private readonly List<(Component Root, WorldDrawing Drawing, float Depth)> _inWorld = [];

    public CanvasPainter() => Sprite.Rasteriser = SvgRasteriser.ToTexture;

    /// <inheritdoc cref="TreePainter.Prepare"/>
    public void Prepare(Sprite anySprite) => _painter.Prepare(anySprite);

    /// <summary>Draws the world canvases and texts that a camera sees, while its depth buffer is bound.</summary>
    public void DrawWorld(Camera camera)
    {
        var view = camera.View;
        _inWorld.Clear();
        for (var i = 0; i < Canvas.Shown.Count; i++)
            if (Canvas.Shown[i] is { InWorld: true, IsRoot: true } canvas)
                Consider(canvas, canvas.World);
        for (var i = 0; i < Label.Shown.Count; i++)
            if (Canvas.RootOf(Label.Shown[i].Transform) is null)
                Consider(Label.Shown[i], Label.Shown[i].World);

        foreach (var (root, drawing, _) in _inWorld)
        {
            var world = new Projection(
                drawing.FaceCamera ? TurnToFace(root.Transform, view) * view.ViewProjection : view.ViewProjection
            );
            if (root is Label label)
                _painter.PaintAlone(label, world, drawing.Occluded);
            else
                _painter.PaintTree(root.Transform, world, drawing.Occluded);
        }
        _painter.Flush();

        void Consider(Component root, WorldDrawing drawing)
        {
            if (!camera.Sees(root.SceneObject.Layer))
                return;
            var depth = view.DepthOf(root.Transform.Position);
            var index = _inWorld.Count;
            while (
                index > 0
                && (_inWorld[index - 1].Drawing.Order, -_inWorld[index - 1].Depth).CompareTo((drawing.Order, -depth))
                    > 0
            )
                index--;
            _inWorld.Insert(index, (root, drawing, depth));
        }
    }

    /// <summary>Draws the canvases that fill a camera's view.</summary>
    public void DrawScreen(Camera camera) => DrawScreensOf(camera);

    /// <summary>Draws the canvases that lie over everything, which ends the frame.</summary>
    public void DrawOverlay()
    {
        DrawScreensOf(null);
        _painter.EndFrame();
    }

    public void Dispose() => _painter.Dispose();

    private void DrawScreensOf(Camera? camera)
    {
        Canvas.GatherScreens(_screens);
        foreach (var canvas in _screens)
        {
            if (canvas.ViewingCamera != camera)
                continue;
            // Without depth, no element is lost to the camera's near or far plane.
            var flat = canvas.Projection.ToClip with
            {
                M13 = 0,
                M23 = 0,
                M33 = 0,
                M43 = 0,
            };
            _painter.PaintTree(canvas.Transform, new Projection(flat), occluded: false);
        }
        _painter.Flush();
    }

    private static Matrix4x4 TurnToFace(Transform root, in CameraView view)
    {
        var turn = Rotations.LookRotation(view.Forward, view.Up) * Quaternion.Inverse(root.Rotation);
        return Matrix4x4.CreateTranslation(-root.Position)
            * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(root.Position);
    }
}
