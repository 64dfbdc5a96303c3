namespace Kiln;

/// <summary>Two colliders that touch, however many of their pieces do.</summary>
internal sealed class ContactPair
{
    /// <summary>The collider that hears of the contact first.</summary>
    public Collider First = null!;
    public Collider Second = null!;
    public bool IsTrigger;
    public bool TouchedThisStep;
    public bool Announced;
    public bool Severed;

    private Vector3 _normal;
    private Vector3 _relativeVelocity;

    public Vector3 Point { get; private set; }

    public Collider Other(Collider own) => ReferenceEquals(own, First) ? Second : First;

    public Vector3 NormalFor(Collider own) => ReferenceEquals(own, First) ? _normal : -_normal;

    public Vector3 RelativeVelocityFor(Collider own) =>
        ReferenceEquals(own, First) ? _relativeVelocity : -_relativeVelocity;

    /// <summary>Records the geometry of the contact as <paramref name="own"/> sees it.</summary>
    public void Describe(Collider own, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        var side = ReferenceEquals(own, First) ? 1f : -1f;
        Point = point;
        _normal = normal * side;
        _relativeVelocity = relativeVelocity * side;
    }
}
