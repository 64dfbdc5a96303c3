namespace Kiln;

/// <summary>Writes uncompressed TGA files with eight bits of red, green, blue and opacity.</summary>
public static class TgaEncoder
{
    internal const int HeaderSize = 18;
    internal const byte TrueColour = 2;

    /// <summary>Encodes pixels laid out as a texture's, from the bottom row up.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), ushort.MaxValue);

        var file = new byte[HeaderSize + pixels.Length];
        file[2] = TrueColour;
        (file[12], file[13], file[14], file[15]) = ((byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8));
        (file[16], file[17]) = (32, 8);

        var body = file.AsSpan(HeaderSize);
        for (var i = 0; i < pixels.Length; i += 4)
            (body[i], body[i + 1], body[i + 2], body[i + 3]) = (pixels[i + 2], pixels[i + 1], pixels[i], pixels[i + 3]);
        return file;
    }
}
