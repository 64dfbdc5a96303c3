/*
 * Turns what one camera sees into draw calls, all through a single batch. Draw gathers a list of
 * items, has the shadow mask drawn first when the ground shows, sets the shaders' uniforms and
 * then walks the list: shapes go to the writer, procedural renderers to Write. Edges wait in the
 * writer's two queues until the loop releases them, so the order of the list and of the releases
 * decides what covers what.
 */
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Draws the renderers that a camera sees.</summary>
internal sealed class ScenePainter : IDisposable
{
    // Clears the tufts and marks that lie on the ground.
    private const float GroundClearance = 0.08f;

    private readonly Batch _batch = new();
    private readonly ScenePrograms _programs = new();
    private readonly MaterialPictures _pictures = new();
    private readonly TriangleBuffer _triangles = new();
    private readonly HashSet<KilnObject> _tooLarge = [];
    private readonly ShapeWriter _writer;
    private readonly ShadowMask _shadows;
    private readonly DrawList _list;

    public ScenePainter()
    {
        // These three take other fields of the instance, which a field initialiser may not read.
        _writer = new ShapeWriter(_batch, _programs.Ink);
        _shadows = new ShadowMask(_batch);
        _list = new DrawList(_programs, _pictures);
    }

    public DrawCounts Counts
    {
        get => _batch.Counts;
        set => _batch.Counts = value;
    }

    public void Draw(Camera camera, in CameraView view, Letterbox area)
    {
        _list.Gather(camera, view);
        if (_list.Items.IsEmpty)
            return;

        LightingSettings lighting = Lighting.Current;
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        if (_list.ShowsGround)
        {
            // The mask has its own targets and leaves its small viewport behind, so it is drawn
            // before the scene and the window's viewport is set again after it.
            _shadows.Draw(_list.Shapes, view, lighting);
            area.SetViewport();
            BindShadows(_shadows.Picture);
        }

        _programs.Prepare(view, lighting, area);
        Renderer? solid = null;
        foreach (ref readonly DrawItem item in _list.Items)
        {
            // A see-through model gets its edges once it is whole, or those of its hidden parts would show.
            if (item.State.Blended && (solid is null || item.State.Solid != solid))
            {
                // Parts of one see-through model share a Solid: for blended items with Solids A, A
                // and B, edges are released before the first A and before B, but not between the
                // two A. A blended item without a Solid releases them each time.
                _writer.Rims.Release();
                if (item.CoversInk)
                    _writer.Lines.Release();
            }
            solid = item.State.Solid;

            if (item.Source is not null)
                Write(item.Source, item.State, view, lighting.Ground - GroundClearance);
            else if (!_writer.Write(_list.Shapes[item.Shape], item.State, view, lighting))
                ReportTooLarge(_list.Shapes[item.Shape].Mesh);
        }
        // What is still queued joins the batch before the last flush, and the flush comes before
        // the shadows are unbound, since waiting triangles may still read them.
        _writer.Rims.Release();
        _writer.Lines.Release();
        _batch.Flush();

        BindShadows(0);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Draws nothing in each state that effects use: a software driver compiles for each when it first meets it.</summary>
    public void Prepare(Sprite anySprite)
    {
        DrawState[] states =
        [
            new(_programs.Toon),
            new(_programs.Ink),
            new(_programs.Unlit(picture: false, shadows: false)),
            .. _pictures
                .OneOfEachKind(anySprite)
                .Select(id => new DrawState(_programs.Unlit(picture: true, shadows: false), id)),
        ];
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        foreach (DrawState state in states)
        {
            DrawNothing(state with { Blended = true });
            DrawNothing(state with { Blended = true, IgnoresDepth = true });
        }
        DrawNothing(new DrawState(_programs.Toon, Blended: true, Solid: new MeshRenderer()));
        Rlgl.SetBlendMode(BlendMode.Alpha);

        void DrawNothing(DrawState state)
        {
            _batch.Use(state);
            // Cleared vertices all lie at the origin, so the triangles have no area and fill no
            // pixel, while the flush still submits them in this state.
            _batch.Quad().Clear();
            _batch.Flush();
        }
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _pictures.Dispose();
        _programs.Dispose();
        _batch.Dispose();
    }

    private static void BindShadows(uint picture)
    {
        // ShaderProgram points its shadows sampler at slot 1. Slot 0 is made active again so that
        // later texture bindings do not replace the mask; a picture of 0 unbinds it.
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(picture);
        Rlgl.ActiveTextureSlot(0);
    }

    private void ReportTooLarge(KilnObject source)
    {
        // Add returns false for an object already in the set, so each is logged once and not in
        // every frame.
        if (_tooLarge.Add(source))
            EngineLog.Error(
                $"The {source.GetType().Name} '{source.Name}' has more than {Batch.MaxVertices} vertices and is not drawn."
            );
    }

    private void Write(ProceduralRenderer renderer, in DrawState state, in CameraView view, float floor)
    {
        _triangles.Clear();
        renderer.Build(_triangles, view);
        ReadOnlySpan<TriangleBuffer.Vertex> source = _triangles.Vertices;
        ReadOnlySpan<int> indices = _triangles.Indices;
        if (indices.IsEmpty)
            return;
        if (source.Length > Batch.MaxVertices || indices.Length > Batch.MaxIndices)
        {
            ReportTooLarge(renderer);
            return;
        }

        Material material = renderer.SharedMaterial;
        Tint tint = Tint.None.And(material);
        // Z grows downwards, so a camera with a smaller Z than the floor is above the ground. From
        // below, points stay where they are.
        bool overGround = _list.ShowsGround && view.Position.Z < floor;
        _batch.Use(state);
        Span<Vertex> vertices = _batch.Take(source.Length, indices.Length, out int first);
        for (int i = 0; i < source.Length; i++)
            vertices[i] = new Vertex
            {
                Position = overGround ? Lift(source[i].Position, view, floor) : source[i].Position,
                Detail = new Vector3(source[i].Uv * material.Tiling + material.Offset, 0f),
                Color = Vertex.PackColor(tint.Apply(source[i].Color), material.Additive),
            };
        // The renderer counts indices from its own first vertex; adding first shifts them to where
        // Take placed the vertices in the batch.
        for (int i = 0; i < indices.Length; i += 3)
            _batch.Triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
    }

    /// <summary>Slides a buried point along its line of sight, so that the ground cuts no edge into a glow.</summary>
    private static Vector3 Lift(Vector3 point, in CameraView view, float floor)
    {
        // The direction must rise, with a negative Z, or the line never climbs to the floor. With
        // the floor at -0.08, a point at Z 0.12 and a direction with Z -0.5, the factor is -0.2 /
        // -0.5 = 0.4, which brings Z to 0.12 - 0.2 = -0.08.
        Vector3 towardsEye = view.TowardsEye(point);
        return point.Z > floor && towardsEye.Z < 0f ? point + towardsEye * ((floor - point.Z) / towardsEye.Z) : point;
    }
}
