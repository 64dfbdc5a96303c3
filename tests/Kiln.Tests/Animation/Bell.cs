namespace Kiln.Tests;

/// <summary>Something for clips to animate and to call.</summary>
public sealed class Bell : Component
{
    [Serialized]
    private float _pitch = 1f;

    public Color Tint = Color.White;

    public float Pitch => _pitch;

    public int Rings { get; private set; }

    public void Ring() => Rings++;
}
