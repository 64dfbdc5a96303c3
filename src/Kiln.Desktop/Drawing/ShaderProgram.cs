/*
 * Joins the common vertex shader with one fragment shader, compiled with the given switches, and
 * sets uniforms by name through a cache of locations.
 */
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>A compiled shader of the scene with its uniforms.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private const string Version = "#version 330\n";

    private readonly Shader _shader;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string fragments, params string[] defines)
    {
        // GLSL wants the version line first, so the switches go between it and the fragment code.
        string switches = string.Concat(defines.Select(name => $"#define {name}\n"));
        _shader = Raylib.LoadShaderFromMemory(Version + Shaders.Vertices, Version + switches + fragments);
        // Raylib hands back its default shader when compiling fails, so a valid shader alone
        // proves nothing.
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new DisplayException("The graphics driver cannot compile the game's shaders.");
        // Texture slot 1 holds the shadow mask; the picture sampler keeps GLSL's default of slot
        // 0.
        Raylib.SetShaderValue(_shader, Location("shadows"), 1, ShaderUniformDataType.Int);
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public void Set(string name, Vector3 value) =>
        Raylib.SetShaderValue(_shader, Location(name), value, ShaderUniformDataType.Vec3);

    public void Set(string name, Color value) => Set(name, new Vector3(value.R, value.G, value.B));

    public void Set(string name, Vector4 value) =>
        Raylib.SetShaderValue(_shader, Location(name), value, ShaderUniformDataType.Vec4);

    /// <summary>
    /// System.Numerics multiplies row vectors and the shader column vectors, hence the
    /// transposition.
    /// </summary>
    public void SetViewProjection(in Matrix4x4 value) =>
        Raylib.SetShaderValueMatrix(_shader, Location("viewProjection"), Matrix4x4.Transpose(value));

    public void Dispose() => Raylib.UnloadShader(_shader);

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = Raylib.GetShaderLocation(_shader, name);
        return location;
    }
}
