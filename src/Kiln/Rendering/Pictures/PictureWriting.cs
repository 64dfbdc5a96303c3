using StbImageWriteSharp;

namespace Kiln;

/// <summary>Has the picture library write pixels that are laid out as a texture's, from the bottom row up.</summary>
internal static class PictureWriting
{
    public delegate void Writer(ImageWriter writer, byte[] fromTop, Stream file);

    public static byte[] Write(int width, int height, ReadOnlySpan<byte> pixels, Writer write)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * 4);
        using var file = new MemoryStream();
        write(new ImageWriter(), Picture.TurnOver(width, height, pixels), file);
        return file.ToArray();
    }
}
