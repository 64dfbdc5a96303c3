using SmarterKiln;

/// <summary>A rectangle on the board, centred on its object, from which random positions are drawn.</summary>
public sealed class Zone2D : SceneBehaviour
{
    [Serialized]
    private Vector2 _bounds = new(2f, 1f);

    public Vector3 GetRandomPosition() => Transform.Position + MathExtension.RandomVector2(_bounds / 2f);

    public void SetBounds(float x, float y) => _bounds = new Vector2(x, y);
}
