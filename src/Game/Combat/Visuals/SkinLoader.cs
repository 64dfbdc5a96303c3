/// <summary>Holds one skin at a time, hidden at first.</summary>
public sealed class SkinLoader : SceneBehaviour
{
    public const bool SHOW_AT_START = false;

    [Serialized, Required]
    private Transform _parent = null!;

    public ISkin? CurrentSkin { get; private set; }

    /// <summary>
    /// Takes a template and keeps a copy of it in CurrentSkin. The copy stays hidden until a caller
    /// shows it.
    /// </summary>
    public void Load(ISkin skinPrefab)
    {
        Unload();
        var copy = Instantiate(skinPrefab.SceneObject, _parent);
        CurrentSkin = copy.GetComponent<ISkin>();
        CurrentSkin.Show(SHOW_AT_START);
        // A saved placement also sets the scale. Without one, the copy moves to the parent's
        // origin and keeps the template's scale.
        if (copy.FindComponent<ObjectLocalPositioner>() is { } positioner)
            positioner.LoadLocalTransform();
        else
            (copy.Transform.LocalPosition, copy.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void Unload()
    {
        if (CurrentSkin is not null)
            Destroy(CurrentSkin.SceneObject);
        // Forgetting the skin makes a second Unload harmless.
        CurrentSkin = null;
    }
}
