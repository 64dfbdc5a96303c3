using StbImageSharp;

namespace Kiln;

/// <summary>Decoded pixels, laid out as a texture's: red, green, blue and opacity, a byte each, from the bottom row up.</summary>
public sealed class Picture
{
    /// <summary>The most pixels that a picture may have, so that a damaged header cannot ask for all the memory there is.</summary>
    internal const long MaxPixels = 8192 * 8192;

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
    /// Decodes a PNG, a JPG, a TGA or an uncompressed EXR file, told apart by content. Null for anything else, for a
    /// damaged file, and for a PNG whose pixel data inflates past what its size holds.
    /// </summary>
    public static Picture? Decode(byte[] file)
    {
        try
        {
            return file switch
            {
                [0x76, 0x2f, 0x31, 0x01, ..] => ExrDecoder.Decode(file),
                [0x89, (byte)'P', (byte)'N', (byte)'G', ..] when PngChecks.InflatesWithinItsSize(file) => FromLibrary(
                    file
                ),
                [0xff, 0xd8, ..] when PictureChecks.IsWholeJpg(file) => FromLibrary(file),
                _ when PictureChecks.IsWholeTga(file) => FromLibrary(file),
                _ => null,
            };
        }
        // The library says no by throwing, and the EXR reader leans on the bounds checks of spans and streams.
        catch (Exception error)
            when (error
                    is InvalidDataException
                        or InvalidOperationException
                        or IOException
                        or ArgumentException
                        or IndexOutOfRangeException
            )
        {
            return null;
        }
    }

    /// <summary>Where a pixel starts in such a layout, with rows counted from the top as most files count them.</summary>
    internal static int OffsetFromTop(int width, int height, int x, int row) => ((height - 1 - row) * width + x) * 4;

    internal static byte ToByte(float level) => (byte)Math.Clamp(MathF.Round(level), 0f, 255f);

    internal Span<byte> PixelFromTop(int x, int row) => Pixels.AsSpan(OffsetFromTop(Width, Height, x, row), 4);

    /// <summary>Pixels with the top row first, as the library reads and writes them, turned over into the other layout.</summary>
    internal static byte[] TurnOver(int width, int height, ReadOnlySpan<byte> pixels)
    {
        var turned = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
            pixels.Slice(OffsetFromTop(width, height, 0, row), width * 4).CopyTo(turned.AsSpan(row * width * 4));
        return turned;
    }

    private static Picture FromLibrary(byte[] file)
    {
        using var stream = new MemoryStream(file, writable: false);
        var size = ImageInfo.FromStream(stream) ?? throw new InvalidDataException("Not a picture.");
        var picture = new Picture(size.Width, size.Height);
        var decoded = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        TurnOver(picture.Width, picture.Height, decoded.Data).CopyTo(picture.Pixels);
        return picture;
    }
}
