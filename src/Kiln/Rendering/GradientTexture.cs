namespace Kiln;

/// <summary>A picture of a gradient: a glow, a ring, a streak, a pool of light on the grass.</summary>
public sealed class GradientTexture() : Texture(Size, Size)
{
    private const int Size = 128;

    public enum Flow
    {
        /// <summary>From the centre to the middle of the edges.</summary>
        Outwards,
        Upwards,
        Rightwards,
    }

    [Serialized, Required]
    private Gradient _gradient = null!;

    [Serialized]
    private Flow _flow;

    protected override void Paint()
    {
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            Vector2 point = new Vector2(x, y) / (Size - 1);
            float along = _flow switch
            {
                Flow.Upwards => point.Y,
                Flow.Rightwards => point.X,
                _ => Vector2.Distance(point, new Vector2(0.5f)) * 2f,
            };
            SetPixel(x, y, _gradient.Evaluate(Maths.Clamp01(along)));
        }
    }
}
