namespace Kiln;

/// <summary>Decoded pixels, laid out as a texture's: red, green, blue and opacity, a byte each, from the bottom row up.</summary>
public sealed class Picture
{
    // A damaged header must not be able to ask for all the memory there is.
    private const long MaxPixels = 8192 * 8192;

    internal Picture(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels)
            throw new InvalidDataException($"A picture of {width} by {height} pixels is not supported.");
        (Width, Height, Pixels) = (width, height, new byte[width * height * 4]);
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>
    /// Decodes a PNG, a baseline JPG, a true-colour TGA or an uncompressed EXR file, told apart by content. Null for
    /// anything else and for a damaged file.
    /// </summary>
    public static Picture? Decode(byte[] file)
    {
        try
        {
            return file switch
            {
                [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => PngDecoder.Decode(file),
                [0xff, 0xd8, ..] => new JpgDecoder(file).Decode(),
                [0x76, 0x2f, 0x31, 0x01, ..] => ExrDecoder.Decode(file),
                _ => TgaDecoder.Decode(file),
            };
        }
        // The decoders lean on the bounds checks of spans and streams to notice a file that points outside itself.
        catch (Exception error)
            when (error is InvalidDataException or IOException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>Where a pixel starts in such a layout, with rows counted from the top as most files count them.</summary>
    internal static int OffsetFromTop(int width, int height, int x, int row) => ((height - 1 - row) * width + x) * 4;

    internal static byte ToByte(float level) => (byte)Math.Clamp(MathF.Round(level), 0f, 255f);

    internal Span<byte> PixelFromTop(int x, int row) => Pixels.AsSpan(OffsetFromTop(Width, Height, x, row), 4);
}
