using StbImageWriteSharp;

namespace Kiln;

/// <summary>Writes baseline JPG files with colour at full resolution. Opacity is dropped.</summary>
public static class JpgEncoder
{
    // Above 90, the library keeps colour at full resolution.
    private const int Quality = 95;

    /// <summary>Encodes pixels laid out as a texture's, from the bottom row up.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels)
    {
        // The header keeps each side in 16 bits.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), ushort.MaxValue);
        return PictureWriting.Write(
            width,
            height,
            pixels,
            (writer, rows, file) =>
                writer.WriteJpg(rows, width, height, ColorComponents.RedGreenBlueAlpha, file, Quality)
        );
    }
}
