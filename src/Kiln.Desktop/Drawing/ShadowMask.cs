/*
 * Draws the shadows of shapes, pressed flat onto the ground, into one small target and blurs them
 * into a second, whose texture the unlit shaders read. The first pass uses the scene's own view
 * projection, so the mask lines up with the screen. The batch belongs to the caller and is not
 * disposed of here.
 */
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>A small, blurred picture of where on the screen the ground lies in shadow.</summary>
internal sealed class ShadowMask(Batch batch) : IDisposable
{
    private const int Width = 180;
    private const int Height = 320;

    // Eyes, spots and buttons lie within the shadow of what carries them.
    private const float SmallestCasterInPixels = 3f;

    private readonly WorldGeometry _world = new();
    private readonly RenderTexture2D _sharp = CreateTarget();
    private readonly RenderTexture2D _soft = CreateTarget();
    private readonly ShaderProgram _fill = new(Shaders.Unlit);
    private readonly ShaderProgram _blur = new(Shaders.Blur);

    public uint Picture => _soft.Texture.Id;

    /// <summary>Draws the mask and leaves the window as the target, with the viewport still to be set.</summary>
    public void Draw(ReadOnlySpan<PlacedShape> shapes, in CameraView view, LightingSettings lighting)
    {
        Rlgl.Viewport(0, 0, Width, Height);
        Rlgl.EnableFramebuffer(_sharp.Id);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        _fill.SetViewProjection(view.ViewProjection);
        batch.Use(new DrawState(_fill, IgnoresDepth: true));

        // Converts screen pixels to mask pixels: on a screen 1280 high it is 0.25. Flatten gets
        // half of that again, as the blur hides coarser outlines.
        float scale = (float)Height / Screen.Height;
        foreach (ref readonly PlacedShape shape in shapes)
            if (Casts(shape, view, lighting, scale))
                Flatten(shape, view.PixelsPerUnitAt(view.DepthOf(shape.Bounds.Center)) * scale / 2f, lighting);
        // The shapes must be drawn before the target changes, or they would land in the picture
        // they are blurred into.
        batch.Flush();

        Rlgl.EnableFramebuffer(_soft.Id);
        Blur();
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_sharp);
        Raylib.UnloadRenderTexture(_soft);
        _fill.Dispose();
        _blur.Dispose();
    }

    private static bool Casts(in PlacedShape shape, in CameraView view, LightingSettings lighting, float scale)
    {
        if (shape.Material is not { CastsShadow: true, Shading: Shading.Toon, Additive: false } || shape.Mesh.IsSheet)
            return false;
        // The test is made where the shadow falls, so a shape outside the view can still cast into
        // it. A radius of 0.1 at 100 pixels per unit and a scale of 0.25 gives 2.5 pixels, which
        // is too small.
        float radius = shape.Bounds.Extents.Length();
        Vector3 centre = lighting.ShadowOf(shape.Bounds.Center);
        return view.Sees(centre, radius)
            && radius * view.PixelsPerUnitAt(view.DepthOf(centre)) * scale >= SmallestCasterInPixels;
    }

    /// <summary>Presses the lit side of a shape along the light onto the ground.</summary>
    private void Flatten(in PlacedShape shape, float pixelsPerUnit, LightingSettings lighting)
    {
        // An eye with a w of 0 is a direction, here towards the light, so AddFaces keeps the lit
        // triangles. A mesh that is too large casts nothing.
        if (!_world.Load(shape, pixelsPerUnit, new Vector4(-lighting.Direction, 0f), rough: true))
            return;
        // The opacity fills all four channels, because the blur reads only red.
        uint darkness = Vertex.Pack(new Vector4(shape.Color.W));
        Span<Vertex> vertices = _world.AddFaces(batch);
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex { Position = lighting.ShadowOf(_world.Positions[i]), Color = darkness };
    }

    private void Blur()
    {
        _blur.SetViewProjection(Matrix4x4.Identity);
        batch.Use(new DrawState(_blur, _sharp.Texture.Id, IgnoresDepth: true));
        Span<Vertex> quad = batch.Quad();
        for (int i = 0; i < quad.Length; i++)
        {
            // Corners run (0,0), (1,0), (1,1), (0,1), with i / 2 as whole division. Doubled and
            // less one, they span the target from -1 to 1 under the identity matrix.
            var corner = new Vector3(i is 1 or 2 ? 1f : 0f, i / 2, 0.5f);
            quad[i] = new Vertex { Position = corner * 2f - Vector3.One, Detail = corner };
        }
        batch.Flush();
    }

    private static RenderTexture2D CreateTarget()
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(Width, Height);
        // The blur samples between texels, which needs bilinear filtering, and past the border,
        // where clamping keeps the opposite side from leaking in.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }
}
