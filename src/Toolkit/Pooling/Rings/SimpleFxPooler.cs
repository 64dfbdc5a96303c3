/// <summary>A ring of copies of one particle effect.</summary>
public class SimpleFxPooler : SimpleBasePooler<ParticleSystem>
{
    public ParticleSystem CreateInstance(Vector3 position, Quaternion rotation)
    {
        var effect = CreateInstance(position);
        effect.Transform.Rotation = rotation;
        return effect;
    }
}
