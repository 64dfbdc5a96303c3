namespace Kiln;

/// <summary>A renderer that makes its own unlit triangles for each picture: particles, trails, lines, glows.</summary>
public abstract class ProceduralRenderer : Renderer
{
    /// <summary>Adds triangles in world space. The material's colour and picture multiply theirs. Must change no state.</summary>
    public abstract void Build(TriangleBuffer triangles, in CameraView view);
}
