using System.Buffers.Binary;
using System.IO.Compression;

namespace Kiln;

/// <summary>Writes PNG files with eight bits of red, green, blue and opacity.</summary>
public static class PngEncoder
{
    private const byte TrueColourWithAlpha = 6;
    private const byte DifferenceToLeft = 1;

    private static readonly uint[] ChecksumTable = [.. Enumerable.Range(0, 256).Select(ChecksumOfByte)];

    /// <summary>Encodes pixels laid out as a texture's, from the bottom row up.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels)
    {
        using var file = new MemoryStream();
        file.Write([0x89, .. "PNG\r\n\u001a\n"u8]);
        WriteChunk(file, [.. "IHDR"u8, .. BigEndian(width), .. BigEndian(height), 8, TrueColourWithAlpha, 0, 0, 0]);
        WriteChunk(file, [.. "IDAT"u8, .. Compress(width, height, pixels)]);
        WriteChunk(file, "IEND"u8);
        return file.ToArray();
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<byte> pixels)
    {
        using var packed = new MemoryStream();
        using (var zip = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            var line = new byte[1 + width * 4];
            line[0] = DifferenceToLeft;
            for (var row = 0; row < height; row++)
            {
                var source = pixels.Slice(Picture.OffsetFromTop(width, height, 0, row), width * 4);
                for (var i = 0; i < source.Length; i++)
                    line[1 + i] = (byte)(source[i] - (i < 4 ? 0 : source[i - 4]));
                zip.Write(line);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> nameAndData)
    {
        var checksum = uint.MaxValue;
        foreach (var value in nameAndData)
            checksum = ChecksumTable[(byte)(checksum ^ value)] ^ (checksum >> 8);

        file.Write(BigEndian(nameAndData.Length - 4));
        file.Write(nameAndData);
        file.Write(BigEndian((int)~checksum));
    }

    private static uint ChecksumOfByte(int value)
    {
        var checksum = (uint)value;
        for (var bit = 0; bit < 8; bit++)
            checksum = (checksum & 1) == 0 ? checksum >> 1 : 0xedb88320 ^ (checksum >> 1);
        return checksum;
    }

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
