using System.Buffers.Binary;
using System.IO.Compression;

namespace Kiln;

/// <summary>
/// Bounds what a PNG inflates to by what its header says that it holds. The picture library inflates all of the pixel
/// data before it compares it with the header, so that a file of a megabyte can ask for a gigabyte.
/// </summary>
internal static class PngChecks
{
    private const int HeaderStart = 16;
    private const int ChunkStart = 8;

    // The seven passes of an interlaced picture: the first column and row of each, and the steps between them.
    private static readonly (int X, int Y, int StepX, int StepY)[] Passes =
    [
        (0, 0, 8, 8),
        (4, 0, 8, 8),
        (0, 4, 4, 8),
        (2, 0, 4, 4),
        (0, 2, 2, 4),
        (1, 0, 2, 2),
        (0, 1, 1, 2),
    ];

    /// <summary>
    /// Whether the header states a size that a picture may have, and the pixel data inflates to no more than that size
    /// holds. It stops inflating as soon as the data passes it.
    /// </summary>
    public static bool InflatesWithinItsSize(byte[] file)
    {
        if (file.Length < HeaderStart + 13 || !file.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            return false;
        var header = file.AsSpan(HeaderStart, 13);
        long width = BinaryPrimitives.ReadUInt32BigEndian(header);
        long height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        var channels = header[9] switch
        {
            0 or 3 => 1,
            4 => 2,
            2 => 3,
            6 => 4,
            _ => 0,
        };
        var bits = header[8] is 1 or 2 or 4 or 8 or 16 ? channels * header[8] : 0;
        if (width == 0 || height == 0 || width * height > Picture.MaxPixels || bits == 0)
            return false;

        var allowed =
            header[12] == 0
                ? Bytes(width, height, bits)
                : Passes.Sum(pass =>
                    Bytes(Across(width, pass.X, pass.StepX), Across(height, pass.Y, pass.StepY), bits)
                );
        return Inflated(PixelData(file), allowed) <= allowed;
    }

    /// <summary>What rows of pixels take, each with the byte that names its filter.</summary>
    private static long Bytes(long width, long height, int bits) =>
        width == 0 || height == 0 ? 0 : height * (1 + (width * bits + 7) / 8);

    private static long Across(long length, int first, int step) => Math.Max(0, (length - first + step - 1) / step);

    /// <summary>The data of every IDAT chunk, one after the other, as the library joins them.</summary>
    private static MemoryStream PixelData(byte[] file)
    {
        var data = new MemoryStream();
        for (var at = ChunkStart; at + 8 <= file.Length; )
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            if (length > file.Length - at - 8)
                break;
            if (file.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8))
                data.Write(file, at + 8, (int)length);
            at += 12 + (int)length;
        }
        data.Position = 0;
        return data;
    }

    /// <summary>How many bytes the data inflates to, counted up to a little past <paramref name="allowed"/>.</summary>
    private static long Inflated(MemoryStream data, long allowed)
    {
        using var inflating = new ZLibStream(data, CompressionMode.Decompress);
        var buffer = new byte[64 * 1024];
        var total = 0L;
        try
        {
            for (int read; total <= allowed && (read = inflating.Read(buffer)) > 0; )
                total += read;
        }
        // Data that does not inflate here may yet inflate in the library without a bound: it is refused.
        catch (InvalidDataException)
        {
            return long.MaxValue;
        }
        return total;
    }
}
