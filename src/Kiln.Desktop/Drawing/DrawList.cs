/*
 * Turns the renderers that a camera sees into a sorted list of draw items. Gather empties both
 * lists, then adds one item for each procedural renderer and one for each visible shape of a mesh
 * renderer, and sorts at the end. Items refer to shapes by index, so the two lists belong together
 * and hold only until the next Gather.
 */
using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>Everything that one camera sees, in the order in which it must be drawn.</summary>
internal sealed class DrawList(ScenePrograms programs, MaterialPictures pictures)
{
    /// <summary>
    /// Procedural renderers ask for their picture at this one size, however far away they are.
    /// </summary>
    private const float ParticleSizeInPixels = 128f;

    private readonly List<PlacedShape> _shapes = [];
    private readonly List<DrawItem> _items = [];

    /// <summary>Also those outside the picture, whose shadows may reach into it.</summary>
    public ReadOnlySpan<PlacedShape> Shapes => CollectionsMarshal.AsSpan(_shapes);

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public bool ShowsGround { get; private set; }

    public void Gather(Camera camera, in CameraView view)
    {
        _shapes.Clear();
        _items.Clear();
        ShowsGround = false;
        for (int i = 0; i < Renderer.All.Count; i++)
        {
            Renderer renderer = Renderer.All[i];
            if (!camera.Sees(renderer.SceneObject.Layer))
                continue;
            if (renderer is ProceduralRenderer { IsEmpty: false, IsOnCanvas: false } procedural)
                Add(procedural, view);
            else if (renderer is MeshRenderer meshes)
            {
                // Place appends to the shared list, so everything from this index on belongs to
                // the current renderer.
                int first = _shapes.Count;
                meshes.Place(_shapes);
                for (int shape = first; shape < _shapes.Count; shape++)
                    Add(meshes, shape, view);
            }
        }
        // Sort does not keep equal items in order by itself. Their Sequence, the item count when
        // they were added, settles ties, so the order does not change from frame to frame.
        _items.Sort();
    }

    private void Add(ProceduralRenderer renderer, in CameraView view)
    {
        Material material = renderer.SharedMaterial;
        uint picture = pictures.Of(material, ParticleSizeInPixels)?.Texture.Id ?? 0;
        var state = new DrawState(programs.Unlit(picture != 0, shadows: false), picture, Blended: true, material.OnTop);
        DrawItem.Pass pass = material.OnTop ? DrawItem.Pass.OnTop : DrawItem.Pass.SeeThrough;
        // Depth is negated so that far things come first: a depth of 10 ranks as -10, ahead of -5.
        _items.Add(
            new(
                pass,
                renderer.SortingOrder,
                -view.DepthOf(renderer.Transform.Position),
                _items.Count,
                state,
                0,
                renderer
            )
        );
    }

    private void Add(MeshRenderer renderer, int index, in CameraView view)
    {
        // Points into the list's own storage, so nothing may be added to _shapes while it is in
        // use.
        ref readonly PlacedShape shape = ref Shapes[index];
        Vector3 centre = shape.Bounds.Center;
        float radius = shape.Bounds.Extents.Length();
        // Such a shape gets no item but stays in _shapes, where its shadow can still be found.
        if (shape.Color.W <= 0f || radius <= 0f || !view.Sees(centre, radius))
            return;

        Material material = shape.Material;
        // The side of the square that fits in the bounding circle, in pixels, shared among the
        // picture's repeats. With a radius of 1, 100 pixels per unit and a tiling of 4 it is about
        // 35. A tiling below 1 counts as 1.
        float size =
            radius * view.PixelsPerUnitAt(view.DepthOf(centre)) * MathF.Sqrt(2f) / MathF.Max(material.Tiling.Y, 1f);
        MaterialPictures.Uploaded? picture = pictures.Of(material, size);
        bool isGround = material.Shading == Shading.Ground;
        bool isLit = material.Shading == Shading.Toon && picture is null;
        bool blended = shape.Color.W < 1f || material.Additive || material.OnTop || picture is { IsOpaque: false };
        ShowsGround |= isGround;

        // Matters only for blended shapes, which then have their depth laid down first.
        bool isSkin = (isLit || renderer.Model is not null) && picture is null && !isGround && !material.Additive;
        // Blended parts of a model take their rank and Solid from the model, not from themselves,
        // so they sort alike and can share a state. Opaque solids rank by their own depth, nearest
        // first.
        Renderer whole = renderer.Model ?? (Renderer)renderer;
        (DrawItem.Pass pass, float rank) = (blended, isGround) switch
        {
            (false, false) => (DrawItem.Pass.Solids, view.DepthOf(centre)),
            (false, true) => (DrawItem.Pass.Ground, centre.Z),
            (true, true) => (DrawItem.Pass.GroundMarks, -centre.Z),
            _ => (
                material.OnTop ? DrawItem.Pass.OnTop : DrawItem.Pass.SeeThrough,
                -view.DepthOf(whole.Transform.Position)
            ),
        };
        var state = new DrawState(
            picture is null && !isGround ? programs.Toon : programs.Unlit(picture is not null, isGround),
            picture?.Texture.Id ?? 0,
            blended,
            material.OnTop,
            blended && isSkin ? whole : null
        );
        // Opaque shapes ignore the renderer's sorting order, which would otherwise override their
        // ranking.
        _items.Add(new(pass, blended ? renderer.SortingOrder : 0, rank, _items.Count, state, index));
    }
}
