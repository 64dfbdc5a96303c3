/// <summary>A ring of effects for contacts, played a little above the board with their z axis along the normal.</summary>
public abstract class ContactFxPooler<T> : SingletonBasePooler<T>
    where T : ContactFxPooler<T>
{
    private readonly Vector3 _offset = new(0f, 0f, -0.3f);

    protected abstract Vector3 Up { get; }

    public override SceneObject CreateInstance(Vector3 position) => base.CreateInstance(position + _offset);

    public SceneObject CreateInstance(Vector3 position, Vector3 normal)
    {
        var effect = CreateInstance(position);
        effect.Transform.Rotation = Rotations.LookRotation(normal, Up);
        return effect;
    }
}
