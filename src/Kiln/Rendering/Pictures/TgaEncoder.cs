using StbImageWriteSharp;

namespace Kiln;

/// <summary>Writes run-length coded TGA files with eight bits of red, green, blue and opacity.</summary>
public static class TgaEncoder
{
    /// <summary>Encodes pixels laid out as a texture's, from the bottom row up.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels)
    {
        // The header keeps each side in 16 bits.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), ushort.MaxValue);
        return PictureWriting.Write(
            width,
            height,
            pixels,
            (writer, rows, file) => writer.WriteTga(rows, width, height, ColorComponents.RedGreenBlueAlpha, file)
        );
    }
}
