/*
 * Compiles the scene's toon, ink and unlit shaders once and shares them among materials. Prepare
 * gives them the view, light and screen area of one camera, so it has to run again for each camera
 * before anything is drawn with them.
 */
namespace Kiln.Desktop;

/// <summary>The shaders that materials choose from.</summary>
internal sealed class ScenePrograms : IDisposable
{
    private readonly ShaderProgram[] _unlit =
    [
        new(Shaders.Unlit),
        new(Shaders.Unlit, "PICTURE"),
        new(Shaders.Unlit, "SHADOWS"),
        new(Shaders.Unlit, "PICTURE", "SHADOWS"),
    ];

    public ShaderProgram Toon { get; } = new(Shaders.Toon);

    public ShaderProgram Ink { get; } = new(Shaders.Toon, "INK");

    /// <summary>
    /// A picture counts 1 and shadows count 2, so the array must keep its order: both together give
    /// entry 3.
    /// </summary>
    public ShaderProgram Unlit(bool picture, bool shadows) => _unlit[(picture ? 1 : 0) + (shadows ? 2 : 0)];

    public void Prepare(in CameraView view, LightingSettings lighting, Letterbox area)
    {
        foreach (ShaderProgram program in (ReadOnlySpan<ShaderProgram>)[Toon, Ink])
        {
            program.SetViewProjection(view.ViewProjection);
            program.Set("towardsLight", -lighting.Direction.Normalized);
            program.Set("light", lighting.Light);
            program.Set("shade", lighting.Shade);
        }
        Ink.Set("ink", lighting.Ink);

        // The highlight sits high on the left as a painter would put it, off the flat tops of rails and boxes.
        Toon.Set("highlight", (view.Up * 0.5f - view.Right * 0.42f - view.Forward * 0.76f).Normalized);

        // Gives (pixel - corner) / size as one multiplication and one addition. In an area 400
        // wide that starts at 100, pixel 300 becomes 300 / 400 - 100 / 400 = 0.5, the middle of
        // the mask.
        var pixelToShadows =
            new Vector4(1f, 1f, -area.X, -area.Y) / new Vector4(area.Width, area.Height, area.Width, area.Height);
        foreach (ShaderProgram program in _unlit)
        {
            program.SetViewProjection(view.ViewProjection);
            program.Set("pixelToShadows", pixelToShadows);
            program.Set("shadow", lighting.Shadow);
        }
    }

    public void Dispose()
    {
        Toon.Dispose();
        Ink.Dispose();
        foreach (ShaderProgram program in _unlit)
            program.Dispose();
    }
}
