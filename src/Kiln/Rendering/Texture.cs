namespace Kiln;

/// <summary>A picture whose pixels can be read and written. Pixel (0, 0) is the lower left one.</summary>
public class Texture : DataAsset
{
    private byte[]? _pixels;

    public Texture()
        : this(1, 1) { }

    public Texture(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Red, green, blue and opacity, a byte each, from the bottom row up.</summary>
    public byte[] Pixels
    {
        get
        {
            if (_pixels is null)
            {
                _pixels = new byte[Width * Height * 4];
                Paint();
            }
            return _pixels;
        }
    }

    /// <summary>Rises whenever changed pixels are to be shown.</summary>
    public int Version { get; private set; }

    /// <summary>The colour of a pixel; outside the picture, that of the nearest one.</summary>
    public Color GetPixel(int x, int y)
    {
        ReadOnlySpan<byte> pixel = Pixel(x, y);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Span<byte> pixel = Pixel(x, y);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (
            Color.ToByte(color.R),
            Color.ToByte(color.G),
            Color.ToByte(color.B),
            Color.ToByte(color.A)
        );
    }

    /// <summary>Shows the pixels written so far.</summary>
    public void Apply() => Version++;

    public void Replace(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * 4);
        (Width, Height, _pixels) = (width, height, pixels);
        Apply();
    }

    /// <summary>Fills in the pixels when they are first needed.</summary>
    protected virtual void Paint() { }

    private Span<byte> Pixel(int x, int y) =>
        Pixels.AsSpan((Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4, 4);
}
