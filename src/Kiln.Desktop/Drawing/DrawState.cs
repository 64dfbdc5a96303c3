namespace Kiln.Desktop;

/// <summary>What triangles must have in common to be drawn together.</summary>
/// <param name="Solid">
/// The see-through model that they belong to, if any. Its depth is laid down first, so that it fades as one skin and
/// does not show its insides.
/// </param>
internal readonly record struct DrawState(
    ShaderProgram Program,
    uint Picture = 0,
    bool Blended = false,
    bool IgnoresDepth = false,
    Renderer? Solid = null
);
