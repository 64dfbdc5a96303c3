namespace Kiln;

/// <summary>A renderer that makes its own unlit triangles for each picture: particles, trails, lines, glows.</summary>
public abstract class ProceduralRenderer : Renderer
{
    private bool? _isOnCanvas;

    /// <summary>Whether it stands under a canvas, which then draws it among its elements in place of the cameras.</summary>
    public bool IsOnCanvas => _isOnCanvas ??= Canvas.RootOf(Transform) is not null;

    /// <summary>True when it is known to have no triangles, which spares the drawing a look at it.</summary>
    public virtual bool IsEmpty => false;

    /// <summary>Adds triangles in world space. The material's colour and picture multiply theirs. Must change no state.</summary>
    public abstract void Build(TriangleBuffer triangles, in CameraView view);

    protected override void OnParentChanged() => _isOnCanvas = null;
}
