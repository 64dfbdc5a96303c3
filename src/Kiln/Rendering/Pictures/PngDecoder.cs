/*
 * Turns the bytes of a PNG into a Picture in two stages. Decode walks the chunks while ReadChunk
 * stores the header, palette, transparency and packed data in the decoder's fields. Only at the
 * end chunk does Unpack inflate the data, undo each row's filter with the help of the row above,
 * and have ReadPixel write four bytes per pixel. A decoder serves one file, since its fields are
 * not reset.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Kiln;

/// <summary>Reads PNG files of every colour type and depth, interlaced or not.</summary>
internal sealed class PngDecoder
{
    private const int PaletteColour = 3;

    /// <summary>
    /// Passes stand in the order in which the file stores them, and together they touch each pixel
    /// of an 8 by 8 block once.
    /// </summary>
    private static readonly (int X, int Y, int StepX, int StepY)[] InterlacedPasses =
    [
        (0, 0, 8, 8),
        (4, 0, 8, 8),
        (0, 4, 4, 8),
        (2, 0, 4, 4),
        (0, 2, 2, 4),
        (1, 0, 2, 2),
        (0, 1, 1, 2),
    ];

    private readonly MemoryStream _packed = new();
    private Picture? _picture;
    private int _depth;
    private int _colourType;
    private bool _interlaced;
    private byte[] _palette = [];
    /// <summary>
    /// Its meaning hangs on the colour type: one opacity byte per palette entry, or the key colour
    /// as 16-bit samples.
    /// </summary>
    private byte[] _transparency = [];

    private int Channels =>
        _colourType switch
        {
            0 or PaletteColour => 1,
            4 => 2,
            2 => 3,
            6 => 4,
            _ => throw new InvalidDataException("Unknown colour type."),
        };

    public static Picture Decode(ReadOnlySpan<byte> file)
    {
        var decoder = new PngDecoder();
        for (var rest = file[8..]; !rest[4..].StartsWith("IEND"u8); )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            decoder.ReadChunk(Encoding.ASCII.GetString(rest[4..8]), rest.Slice(8, length));
            // A chunk wraps its data in 12 bytes: length, name and checksum, 4 each. With 13 bytes
            // of data it takes up 25, and the rest then starts at the next length.
            rest = rest[(length + 12)..];
        }
        return decoder.Unpack();
    }

    private void ReadChunk(string name, ReadOnlySpan<byte> data)
    {
        switch (name)
        {
            case "IHDR":
                _picture = new Picture(
                    BinaryPrimitives.ReadInt32BigEndian(data),
                    BinaryPrimitives.ReadInt32BigEndian(data[4..])
                );
                (_depth, _colourType, _interlaced) = (data[8], data[9], data[12] != 0);
                break;
            case "PLTE":
                _palette = data.ToArray();
                break;
            case "tRNS":
                _transparency = data.ToArray();
                break;
            case "IDAT":
                // One compressed stream may be split across chunks at any byte, so the pieces are
                // joined before inflating.
                _packed.Write(data);
                break;
        }
    }

    private Picture Unpack()
    {
        if (_picture is null || _depth is not (1 or 2 or 4 or 8 or 16))
            throw new InvalidDataException("No usable header.");

        _packed.Position = 0;
        using var zip = new ZLibStream(_packed, CompressionMode.Decompress);
        foreach (var (startX, startY, stepX, stepY) in _interlaced ? InterlacedPasses : [(0, 0, 1, 1)])
        {
            // Rounds up, so width 5 with start 4 and step 8 gives (5 - 4 + 7) / 8 = 1 column, but
            // width 4 gives 0. A pass without columns has no bytes in the stream, not even filter
            // bytes, so the row loop must skip it.
            var columns = (_picture.Width - startX + stepX - 1) / stepX;
            var line = new byte[((long)columns * Channels * _depth + 7) / 8];
            // The row above a pass's first row counts as zeros, so each pass needs a fresh buffer;
            // after that the two buffers swap roles.
            var above = new byte[line.Length];
            for (var row = startY; row < _picture.Height && columns > 0; row += stepY)
            {
                var filter = zip.ReadByte();
                zip.ReadExactly(line);
                Unfilter(filter, line, above);
                for (var column = 0; column < columns; column++)
                    ReadPixel(line, column * Channels, _picture.PixelFromTop(startX + column * stepX, row));
                (line, above) = (above, line);
            }
        }
        return _picture;
    }

    private void Unfilter(int filter, byte[] line, byte[] above)
    {
        // Filters compare bytes one whole pixel apart, but at least one byte: 6 for 16-bit red,
        // green and blue, 1 for 1-bit grey.
        var back = Math.Max(1, Channels * _depth / 8);
        for (var i = 0; i < line.Length; i++)
        {
            int left = i < back ? 0 : line[i - back];
            // Works in place from left to right, so the byte at the left is already restored. The
            // sum wraps at 256: 200 + 100 gives 44.
            line[i] += (byte)(
                filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => above[i],
                    3 => (left + above[i]) / 2,
                    4 => NearestNeighbour(left, above[i], i < back ? 0 : above[i - back]),
                    _ => throw new InvalidDataException("Unknown filter."),
                }
            );
        }
    }

    private static int NearestNeighbour(int left, int above, int corner)
    {
        // Left 100, above 110 and corner 108 give 102, at distances 2, 8 and 6, so left wins. Ties
        // must go to left, then above, or the bytes differ from what was encoded.
        var estimate = left + above - corner;
        var (toLeft, toAbove, toCorner) = (
            Math.Abs(estimate - left),
            Math.Abs(estimate - above),
            Math.Abs(estimate - corner)
        );
        if (toLeft <= toAbove && toLeft <= toCorner)
            return left;
        return toAbove <= toCorner ? above : corner;
    }

    private void ReadPixel(byte[] line, int first, Span<byte> pixel)
    {
        if (_colourType == PaletteColour)
        {
            var entry = Sample(line, first);
            _palette.AsSpan(entry * 3, 3).CopyTo(pixel);
            // The transparency list may be shorter than the palette; entries past its end are
            // opaque.
            pixel[3] = entry < _transparency.Length ? _transparency[entry] : byte.MaxValue;
            return;
        }

        // Without an opacity channel, a file may name one colour as its transparent one.
        var isKeyColour = _transparency.Length > 0;
        for (var channel = 0; channel < 3; channel++)
        {
            // Grey files have one colour sample, which fills red, green and blue alike.
            var source = Channels < 3 ? 0 : channel;
            var sample = Sample(line, first + source);
            pixel[channel] = ToByte(sample);
            isKeyColour =
                isKeyColour && sample == BinaryPrimitives.ReadUInt16BigEndian(_transparency.AsSpan(source * 2));
        }
        // Two or four channels mean that the last one is opacity.
        if (Channels % 2 == 0)
            pixel[3] = ToByte(Sample(line, first + Channels - 1));
        else
            pixel[3] = isKeyColour ? byte.MinValue : byte.MaxValue;
    }

    /// <summary>
    /// Small samples are packed from the high bits down. At depth 2, index 5 starts at bit 10, so
    /// byte 1 is shifted right by 8 - 2 - 2 = 4 and masked with 3.
    /// </summary>
    private int Sample(byte[] line, int index) =>
        _depth == 16
            ? BinaryPrimitives.ReadUInt16BigEndian(line.AsSpan(index * 2))
            : (line[index * _depth / 8] >> (8 - _depth - index * _depth % 8)) & ((1 << _depth) - 1);

    private byte ToByte(int sample) => Picture.ToByte(sample * 255f / ((1 << _depth) - 1));
}
