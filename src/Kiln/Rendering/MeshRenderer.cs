namespace Kiln;

/// <summary>Draws a mesh, or many coloured parts that move as one. Its material flashes, tints and fades them all.</summary>
public class MeshRenderer : Renderer
{
    private static readonly Matrix4x4 Mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f);
    private static readonly List<PlacedShape> Measured = [];

    [Serialized]
    private MeshPart[] _parts = [];

    [field: Serialized]
    public Mesh? Mesh { get; set; }

    /// <summary>The nearest model that it belongs to.</summary>
    public ModelRenderer? Model => FindComponentInParent<ModelRenderer>(includeInactive: true);

    public override Bounds Bounds
    {
        get
        {
            Measured.Clear();
            Place(Measured);
            Bounds bounds = Measured.Count > 0 ? Measured[0].Bounds : base.Bounds;
            foreach (PlacedShape shape in Measured)
                bounds = bounds.Including(shape.Bounds);
            return bounds;
        }
    }

    /// <summary>Gives a line to the parts that were written without one.</summary>
    public void Follow(Outline line) => _parts = Array.ConvertAll(_parts, part => part.Along(line));

    /// <summary>Adds the shapes that it shows now.</summary>
    public void Place(List<PlacedShape> shapes)
    {
        Material own = SharedMaterial;
        Tint tint = Tint.None.And(own);
        for (ModelRenderer? model = Model; model is not null; model = model.Outer)
        {
            if (!model.Enabled)
                return;
            tint = tint.And(model.SharedMaterial);
        }

        if (Mesh is not null)
            shapes.Add(new(Mesh, FrameOf(0), own, tint.Apply(Color.White), tint.Emission, own.Ink, own.Gloss));
        foreach (MeshPart part in _parts)
        {
            Matrix4x4 frame = FrameOf(part.Bone);
            Place(shapes, part, frame, tint);
            if (part.Mirror)
                Place(shapes, part, Mirrored * frame, tint);
        }
    }

    /// <summary>Where in the world the parts of a bone are drawn.</summary>
    protected virtual Matrix4x4 FrameOf(int bone) => Transform.LocalToWorld;

    private void Place(List<PlacedShape> shapes, MeshPart part, in Matrix4x4 frame, Tint tint)
    {
        if (part.Mesh is not { } mesh)
            return;
        Material material = part.Material ?? SharedMaterial;
        if (part.Material is not null)
            tint = tint.And(material);
        shapes.Add(
            new(
                mesh,
                part.Placement * frame,
                material,
                tint.Apply(part.Color),
                tint.Emission,
                material.Ink * part.Ink,
                material.Gloss * part.Gloss
            )
        );
    }
}
