using StbImageWriteSharp;

namespace Kiln;

/// <summary>Writes PNG files with eight bits of red, green, blue and opacity.</summary>
public static class PngEncoder
{
    /// <summary>Encodes pixels laid out as a texture's, from the bottom row up.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels) =>
        PictureWriting.Write(
            width,
            height,
            pixels,
            (writer, rows, file) => writer.WritePng(rows, width, height, ColorComponents.RedGreenBlueAlpha, file)
        );
}
