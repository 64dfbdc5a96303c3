/// <summary>Names an object's trail, so that it can be cleared when the object is teleported.</summary>
public sealed class TrailController : SceneBehaviour
{
    [Serialized, Required]
    private TrailRenderer _trail = null!;

    public TrailRenderer Trail => _trail;
}
