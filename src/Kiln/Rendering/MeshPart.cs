namespace Kiln;

/// <summary>One shape of a <see cref="MeshRenderer"/>, with its place and colour. It names its mesh under the key of its kind.</summary>
public sealed class MeshPart : DataAsset, IValidated
{
    [Serialized]
    private Mesh? _mesh;

    [Serialized]
    private Sphere? _sphere;

    [Serialized]
    private Capsule? _capsule;

    [Serialized]
    private Cylinder? _cylinder;

    [Serialized]
    private Torus? _torus;

    [Serialized]
    private Lathe? _lathe;

    [Serialized]
    private RoundedBox? _box;

    [Serialized]
    private Tube? _tube;

    [Serialized]
    private Extrusion? _extrusion;

    [Serialized]
    private Rail? _rail;

    [Serialized]
    private Sheet? _sheet;

    [Serialized]
    private Disc? _disc;

    [Serialized]
    private Quad? _quad;

    [Serialized]
    private Scatter? _scatter;

    [Serialized]
    private Vector3 _at;

    [Serialized]
    private Quaternion _rotation = Quaternion.Identity;

    [Serialized]
    private Vector3 _scale = Vector3.One;

    private Matrix4x4? _placement;

    public Mesh? Mesh
    {
        get => field ??= Meshes().FirstOrDefault();
        private set;
    }

    /// <summary>Multiplies the material's colour.</summary>
    [field: Serialized]
    public Color Color { get; private set; } = Color.White;

    /// <summary>A material of its own, which the renderer's then only tints.</summary>
    [field: Serialized]
    public Material? Material { get; private set; }

    /// <summary>Multiplies the width of the outline.</summary>
    [field: Serialized]
    public float Ink { get; private set; } = 1f;

    /// <summary>Multiplies the strength of the highlight.</summary>
    [field: Serialized]
    public float Gloss { get; private set; } = 1f;

    /// <summary>Draws it a second time, mirrored from left to right.</summary>
    [field: Serialized]
    public bool Mirror { get; private set; }

    /// <summary>Which bone of a <see cref="SkinnedMeshRenderer"/> carries it.</summary>
    [field: Serialized]
    public int Bone { get; private set; }

    public Matrix4x4 Placement =>
        _placement ??=
            Matrix4x4.CreateScale(_scale)
            * Matrix4x4.CreateFromQuaternion(_rotation)
            * Matrix4x4.CreateTranslation(_at);

    public IEnumerable<string> Validate()
    {
        if (Meshes().Count() != 1)
            yield return "a part needs exactly one shape";
    }

    /// <summary>A copy that follows the line, if its shape was written without one; otherwise the part itself.</summary>
    internal MeshPart Along(Outline line)
    {
        if (Mesh is not DrawnMesh { AwaitsLine: true } drawn)
            return this;
        MeshPart copy = Instantiate(this);
        copy.Mesh = drawn.Along(line);
        return copy;
    }

    private IEnumerable<Mesh> Meshes() =>
        new[]
        {
            _mesh,
            _sphere,
            _capsule,
            _cylinder,
            _torus,
            _lathe,
            _box,
            _tube,
            _extrusion,
            _rail,
            _sheet,
            _disc,
            _quad,
            _scatter,
        }.OfType<Mesh>();
}
