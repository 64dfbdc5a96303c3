/*
 * Paints one frame from the cameras and canvases. Draw clears the window, draws the base camera,
 * then each active overlay camera of its stack on a fresh depth buffer, and last the overlay
 * canvases. Prepare is meant to run before the first frame, and Dispose releases both painters.
 */
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Draws what the scenes hold into the window: the base camera, its stack, then the overlays.</summary>
public sealed class FramePainter(GameWindow window) : IDisposable
{
    private readonly ScenePainter _scene = new();
    private readonly CanvasPainter _canvases = new();

    /// <summary>What the last frame's 3D drawing cost.</summary>
    public DrawCounts Counts => _scene.Counts;

    /// <summary>Does now what would otherwise hold up the frame that first shows a sprite, a letter or a shader.</summary>
    public void Prepare()
    {
        // Paths that yield no sprite are dropped by OfType, which skips nulls. Both painters need
        // a sprite to prepare with, so without any they are left as they are.
        Sprite[] sprites =
        [
            .. ContentLibrary.PathsBelow("sprites").Select(ContentLibrary.Find<Sprite>).OfType<Sprite>(),
        ];
        Array.ForEach(sprites, SvgRasteriser.Prepare);
        if (sprites.Length == 0)
            return;
        _scene.Prepare(sprites[0]);
        _canvases.Prepare(sprites[0]);
    }

    public void Draw()
    {
        // Without a base camera the window is still cleared, to the surround colour, and the
        // overlay canvases are still drawn.
        Camera? camera = BaseCamera();
        // Reset once per frame, before the first camera, and not between the cameras of the stack.
        _scene.Counts = default;
        Clear(camera?.Background ?? ProjectSettings.Current.Surround);

        if (camera is not null)
        {
            Draw(camera);
            foreach (Camera overlay in camera.Stack)
                if (overlay is { IsActiveAndEnabled: true, RenderType: CameraRenderType.Overlay })
                {
                    // Otherwise the depth left by earlier cameras could hide what this one draws.
                    ClearDepth();
                    Draw(overlay);
                }
        }
        _canvases.DrawOverlay();
    }

    public void Dispose()
    {
        _canvases.Dispose();
        _scene.Dispose();
    }

    private static Camera? BaseCamera()
    {
        Camera? top = null;
        // Among cameras of equal depth the last in the list wins: depths 0, 1 and 1 give the
        // third.
        for (int i = 0; i < Camera.All.Count; i++)
            if (
                Camera.All[i] is { RenderType: CameraRenderType.Base } camera
                && (top is null || camera.Depth >= top.Depth)
            )
                top = camera;
        return top;
    }

    private void Draw(Camera camera)
    {
        // Canvases follow the scene, and those on the screen come last, so that they cover the
        // rest.
        _scene.Draw(camera, camera.View, window.Area);
        _canvases.DrawWorld(camera);
        _canvases.DrawScreen(camera);
    }

    private void Clear(Color background)
    {
        Letterbox area = window.Area;
        area.SetViewport();
        // Clearing ignores the viewport, so the scissor is what confines the background to the
        // picture. A picture 800 wide in a window 1000 wide leaves 200 in the surround colour.
        if (area.Width < window.Width || area.Height < window.Height)
        {
            Fill(ProjectSettings.Current.Surround);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        }
        Fill(background);
        // Left on, it would also confine the next frame's clearing of the borders.
        Rlgl.DisableScissorTest();
    }

    private static void ClearDepth()
    {
        // The call below clears colour and depth together; masking the colours keeps the picture
        // drawn so far.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static void Fill(Color color)
    {
        // The colour's own alpha is ignored, so the window is always filled opaquely.
        Rlgl.ClearColor(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), byte.MaxValue);
        Rlgl.ClearScreenBuffers();
    }
}
