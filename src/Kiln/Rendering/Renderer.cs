namespace Kiln;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Active = [];

    [Serialized]
    private Material? _material;

    private Material? _ownMaterial;
    private int _slot;

    /// <summary>The enabled renderers, in no particular order.</summary>
    public static IReadOnlyList<Renderer> All => Active;

    /// <summary>
    /// Among see-through things, a higher order is drawn over a lower one whatever their distances. Below 0 it is also
    /// drawn under the outlines of solid things, as a halo or a trail should be.
    /// </summary>
    [field: Serialized]
    public int SortingOrder { get; set; }

    /// <summary>The material that is drawn with. Other renderers may use it too, so only read it.</summary>
    public Material SharedMaterial
    {
        get => _ownMaterial ?? _material ?? Material.Default;
        set => (_material, _ownMaterial) = (value, null);
    }

    /// <summary>This renderer's own copy of its material, made on first use: changing it changes nothing else.</summary>
    public Material Material
    {
        get => _ownMaterial ??= Instantiate(SharedMaterial);
        set => SharedMaterial = value;
    }

    /// <summary>A box in the world round what is drawn.</summary>
    public virtual Bounds Bounds => new(Transform.Position, Vector3.Zero);

    /// <summary>Whether it reaches into the picture of any camera.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled)
                return false;
            Bounds bounds = Bounds;
            for (int i = 0; i < Camera.All.Count; i++)
                if (
                    Camera.All[i].Sees(SceneObject.Layer)
                    && Camera.All[i].View.Sees(bounds.Center, bounds.Extents.Length())
                )
                    return true;
            return false;
        }
    }

    /// <summary>Overrides must call this.</summary>
    protected override void OnEnabled()
    {
        _slot = Active.Count;
        Active.Add(this);
        Visibility.Watch(this);
    }

    /// <summary>Overrides must call this.</summary>
    protected override void OnDisabled()
    {
        Active[_slot] = Active[^1];
        Active[_slot]._slot = _slot;
        Active.RemoveAt(Active.Count - 1);
    }
}
