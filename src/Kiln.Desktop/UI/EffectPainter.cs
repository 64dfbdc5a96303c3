namespace Kiln.Desktop;

/// <summary>Paints the particles, trails and lines that stand among a canvas's elements. Masks do not cut them.</summary>
internal sealed class EffectPainter(QuadBatch batch) : IDisposable
{
    private const float PictureSizeInPixels = 128f;

    private readonly TriangleBuffer _triangles = new();
    private readonly MaterialPictures _pictures = new();

    public void Paint(
        ProceduralRenderer effect,
        Vector4 inheritedTint,
        Transform canvas,
        Projection world,
        bool occluded
    )
    {
        // Seen square on, so that pictures lie in the canvas's plane.
        var toCanvas = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(canvas.Rotation));
        _triangles.Clear();
        effect.Build(_triangles, new CameraView(toCanvas, Matrix4x4.Identity, 0f, 1f));
        var indices = _triangles.Indices;
        if (indices.IsEmpty)
            return;

        var material = effect.SharedMaterial;
        var picture = _pictures.Of(material, PictureSizeInPixels)?.Texture.Id ?? 0;
        var state = new QuadBatch.State(picture == 0 ? Brush.Flat : Brush.Picture, picture, default, occluded);
        var tint = inheritedTint * material.Color.ToVector4();
        for (var first = 0; first < indices.Length; first += 3)
        {
            // The batch takes quadrangles, so the last corner is given twice.
            var corners = batch.Take(state);
            for (var i = 0; i < 4; i++)
            {
                var (position, uv, color) = _triangles.Vertices[indices[first + Math.Min(i, 2)]];
                var tinted = color.ToVector4() * tint;
                corners[i] = new UiVertex
                {
                    Position = Vector4.Transform(position, world.ToClip),
                    Places = (uv * material.Tiling + material.Offset).AsVector4(),
                    Color = tinted with { W = material.Additive ? 0 : 1 } * tinted.W,
                };
            }
        }
    }

    /// <summary>Paints nothing with each kind of picture, which has the driver compile for it.</summary>
    public void Prepare(Sprite anySprite)
    {
        foreach (var picture in _pictures.OneOfEachKind(anySprite))
            batch.Take(new(Brush.Picture, picture, default, Occluded: false)).Clear();
    }

    public void Dispose() => _pictures.Dispose();
}
