namespace Kiln;

/// <summary>The laws of both simulations: the content file "settings/physics".</summary>
public sealed class PhysicsSettings : DataAsset
{
    private const int LayerCount = 32;

    public Vector2 Gravity = new(0f, -9.81f);

    public Vector3 Gravity3D = new(0f, -9.81f, 0f);

    /// <summary>In 2D, a touch flatter than this many degrees does not bounce, so that a ball rolls through kinks.</summary>
    [Range(0f, 90f)]
    public float RollingAngle = 12f;

    /// <summary>The collision matrix: all layers meet, but for the pairs that these rules part.</summary>
    [Serialized]
    private List<PassThrough> _passThrough = [];

    private static PhysicsSettings? _current;

    private LayerMask[]? _touching;

    public static PhysicsSettings Current =>
        _current ??= ContentLibrary.Find<PhysicsSettings>("settings/physics") ?? Create<PhysicsSettings>();

    /// <summary>The layers whose colliders meet those of a layer.</summary>
    public LayerMask LayersTouching(int layer) => (_touching ??= BuildMatrix())[layer % LayerCount];

    internal bool Bounces(float approachSpeed, float speed) =>
        approachSpeed > speed * MathF.Sin(float.DegreesToRadians(RollingAngle));

    private LayerMask[] BuildMatrix()
    {
        var touching = new LayerMask[LayerCount];
        for (var layer = 0; layer < LayerCount; layer++)
        {
            var parted = 0;
            foreach (var rule in _passThrough)
                parted |=
                    (rule.Layers.Contains(layer) ? rule.Ignore.Bits : 0)
                    | (rule.Ignore.Contains(layer) ? rule.Layers.Bits : 0);
            touching[layer] = ~parted;
        }
        return touching;
    }

    [Serializable]
    private sealed class PassThrough
    {
        public LayerMask Layers = default;
        public LayerMask Ignore = default;
    }
}
