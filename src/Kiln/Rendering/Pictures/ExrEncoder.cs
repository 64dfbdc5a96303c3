/*
 * Lays out an EXR file in memory: a header, a table of line offsets, then the lines from the top
 * row down. The table is worked out from the stream's position after the header, so WriteHeader
 * has to come first. WriteAttribute and Integers build the header's byte layout, which ExrDecoder
 * reads back.
 */
using System.Text;

namespace Kiln;

/// <summary>Writes uncompressed scan-line EXR files whose four channels hold the levels 0 to 1 as 16-bit floats.</summary>
public static class ExrEncoder
{
    internal const int HalfSamples = 1;

    /// <summary>The channels in the order of a texture's bytes.</summary>
    internal const string PixelChannels = "RGBA";

    // The format wants them sorted by name.
    private const string FileChannels = "ABGR";

    /// <summary>Encodes pixels laid out as a texture's, from the bottom row up.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        WriteHeader(writer, width, height);

        var lineSize = width * FileChannels.Length * 2;
        var firstLine = file.Position + height * sizeof(long);
        // A line has 8 bytes, its row and its size, before its samples: at width 2 the samples
        // take 16 bytes and the offsets lie 24 apart.
        for (var row = 0L; row < height; row++)
            writer.Write(firstLine + row * (8 + lineSize));

        for (var row = 0; row < height; row++)
        {
            writer.Write(row);
            writer.Write(lineSize);
            foreach (var channel in FileChannels)
            {
                // Samples of one channel lie together in the file but 4 bytes apart in the pixels;
                // blue starts at byte 2.
                var start = Picture.OffsetFromTop(width, height, 0, row) + PixelChannels.IndexOf(channel);
                for (var x = 0; x < width; x++)
                    writer.Write((Half)(pixels[start + x * 4] / 255f));
            }
        }
        return file.ToArray();
    }

    private static void WriteHeader(BinaryWriter writer, int width, int height)
    {
        // The window names its last column and row, hence the minus 1.
        var window = Integers(0, 0, width - 1, height - 1);
        var one = Integers(BitConverter.SingleToInt32Bits(1f));
        // The decoder takes the first integer as the sample type and skips the other three.
        var channels = FileChannels.SelectMany(name => (byte[])[(byte)name, 0, .. Integers(HalfSamples, 0, 1, 1)]);

        writer.Write([0x76, 0x2f, 0x31, 0x01, .. Integers(2)]);
        WriteAttribute(writer, "channels", "chlist", [.. channels, 0]);
        WriteAttribute(writer, "compression", "compression", [0]);
        WriteAttribute(writer, "dataWindow", "box2i", window);
        WriteAttribute(writer, "displayWindow", "box2i", window);
        WriteAttribute(writer, "lineOrder", "lineOrder", [0]);
        WriteAttribute(writer, "pixelAspectRatio", "float", one);
        WriteAttribute(writer, "screenWindowCenter", "v2f", Integers(0, 0));
        WriteAttribute(writer, "screenWindowWidth", "float", one);
        // An empty name ends the attributes.
        writer.Write((byte)0);
    }

    private static void WriteAttribute(BinaryWriter writer, string name, string type, byte[] value) =>
        writer.Write([.. Encoding.ASCII.GetBytes($"{name}\0{type}\0"), .. Integers(value.Length), .. value]);

    private static byte[] Integers(params int[] values) => [.. values.SelectMany(BitConverter.GetBytes)];
}
