namespace Kiln;

/// <summary>What 2D and 3D colliders share: a surface, a layer and the contacts they are in.</summary>
public abstract class Collider : Component
{
    [Serialized]
    private bool _isTrigger;

    /// <summary>A trigger reports what enters it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            Contacts.Sever(this);
            Invalidate();
        }
    }

    /// <summary>The share of speed that a bounce gives back; above 1 it adds speed. Of two colliders the higher counts.</summary>
    [field: Serialized]
    public float Restitution { get; set; }

    /// <summary>Of two colliders the geometric mean counts, so one without friction slides on everything.</summary>
    [field: Serialized]
    public float Friction { get; set; } = 0.4f;

    internal List<ContactPair> Pairs { get; } = [];

    /// <summary>The object of the body that carries this collider, if there is one.</summary>
    internal abstract SceneObject? BodyObject { get; }

    internal abstract bool IsDynamic { get; }

    /// <summary>Tells a behaviour on this collider's side about a contact.</summary>
    internal abstract void Notify(SceneBehaviour behaviour, ContactPair pair, ContactPhase phase);

    /// <summary>Has the shape built anew before the next step or query.</summary>
    private protected abstract void Invalidate();

    private protected void Change<T>(ref T field, T value)
    {
        field = value;
        Invalidate();
    }
}
