/// <summary>Passes on every 3D contact of its object.</summary>
[Requires<Collider3D>]
public sealed class Hitbox : SceneBehaviour
{
    public event Action<Collider3D>? Hit;

    public event Action<Collision3D>? Collided;

    protected override void OnContactBegin(Collider3D other) => Hit?.Invoke(other);

    protected override void OnContactBegin(Collision3D collision) => Collided?.Invoke(collision);
}
