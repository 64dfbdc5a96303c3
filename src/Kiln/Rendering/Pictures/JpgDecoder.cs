/*
 * Decodes a JPG file in one pass over its segments. Decode hands each segment before the scan to
 * ReadSegment, which fills the tables, the channels and the empty picture; the first scan then
 * goes to ReadScan, which needs all of these. ReadScan works tile by tile: ReadBlock fills the
 * channels' sample buffers, and PaintTile turns them into pixels before the next tile overwrites
 * them. Since the fields gather state, an instance serves for a single call of Decode.
 */
using System.Buffers.Binary;

namespace Kiln;

/// <summary>Reads baseline JPG files, grey or in colour, with colour at any resolution.</summary>
internal sealed class JpgDecoder(byte[] file)
{
    /// <summary>
    /// Kept in the file's zigzag order, so a step is looked up by its place in the file and not in
    /// the block.
    /// </summary>
    private readonly Dictionary<int, byte[]> _steps = [];
    /// <summary>
    /// The key is the byte that the file gives: 0x10 is set for the tables of details and clear for
    /// those of means.
    /// </summary>
    private readonly Dictionary<int, JpgCodeTable> _codes = [];
    private readonly List<Channel> _channels = [];
    private Picture? _picture;
    private int _restartInterval;

    public Picture Decode()
    {
        for (var position = 2; ; )
        {
            // Passes the 0xff before a marker and any fill bytes, and stops on the marker itself.
            while (file[position] == 0xff)
                position++;
            var marker = (JpgMarker)file[position];
            // The stated length counts its own two bytes, hence the minus 2.
            var data = file.AsSpan(position + 3, BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(position + 1)) - 2);
            position += 3 + data.Length;
            if (marker == JpgMarker.Scan)
                return ReadScan(data, new JpgBitReader(file, position));
            ReadSegment(marker, data);
        }
    }

    private void ReadSegment(JpgMarker marker, ReadOnlySpan<byte> data)
    {
        switch (marker)
        {
            // Another sample depth or kind of frame matches no case, so the picture stays null and
            // ReadScan refuses the file.
            case JpgMarker.BaselineFrame or JpgMarker.ExtendedFrame when data[0] == 8:
                _picture = new Picture(
                    BinaryPrimitives.ReadUInt16BigEndian(data[3..]),
                    BinaryPrimitives.ReadUInt16BigEndian(data[1..])
                );
                for (var rest = data[6..]; !rest.IsEmpty; rest = rest[3..])
                    _channels.Add(
                        data[5] == 1 ? new Channel(1, 1, rest[2]) : new Channel(rest[1] >> 4, rest[1] & 15, rest[2])
                    );
                break;
            case JpgMarker.QuantisationTables:
                for (; !data.IsEmpty; data = data[(1 + JpgBlock.Size)..])
                    _steps[data[0]] = data.Slice(1, JpgBlock.Size).ToArray();
                break;
            case JpgMarker.CodeTables:
                while (!data.IsEmpty)
                {
                    var counts = data.Slice(1, JpgCodeTable.MaxLength).ToArray();
                    var symbols = data.Slice(1 + counts.Length, counts.Sum(count => count)).ToArray();
                    _codes[data[0]] = new JpgCodeTable(counts, symbols);
                    data = data[(1 + counts.Length + symbols.Length)..];
                }
                break;
            case JpgMarker.RestartInterval:
                _restartInterval = BinaryPrimitives.ReadUInt16BigEndian(data);
                break;
        }
    }

    private Picture ReadScan(ReadOnlySpan<byte> header, JpgBitReader reader)
    {
        // A factor of zero leaves a channel without samples, and could make a tile zero wide, so
        // that the loop over the tiles would not advance.
        if (
            _picture is null
            || _channels.Count is not (1 or 3)
            || header[0] != _channels.Count
            || _channels.Exists(channel => channel.Samples.Length == 0)
        )
            throw new InvalidDataException("Only baseline files with a single scan are supported.");

        // A tile holds each channel's blocks for one patch of the picture.
        var tileWidth = JpgBlock.Side * _channels.Max(channel => channel.Across);
        var tileHeight = JpgBlock.Side * _channels.Max(channel => channel.Down);
        var tiles = 0;
        for (var top = 0; top < _picture.Height; top += tileHeight)
        for (var left = 0; left < _picture.Width; left += tileWidth, tiles++)
        {
            if (_restartInterval > 0 && tiles > 0 && tiles % _restartInterval == 0)
            {
                // Drops the bits left of the last byte along with the marker. The means start
                // again from 0, as the file's differences do after a restart.
                reader.SkipRestartMarker();
                _channels.ForEach(channel => channel.LastMean = 0);
            }
            for (var i = 0; i < _channels.Count; i++)
            for (var start = 0; start < _channels[i].Samples.Length; start += JpgBlock.Size)
                ReadBlock(reader, _channels[i], header[2 + i * 2], _channels[i].Samples.AsSpan(start, JpgBlock.Size));
            PaintTile(_picture, left, top, tileWidth, tileHeight);
        }
        return _picture;
    }

    private void ReadBlock(JpgBitReader reader, Channel channel, int tables, Span<float> block)
    {
        var steps = Table(_steps, channel.StepTable);
        var details = Table(_codes, 0x10 | (tables & 15));

        // The buffer still holds the last tile's samples, and frequencies that the file leaves out
        // must be zero.
        block.Clear();
        // The file stores the difference from the channel's previous block: 5 and then -2 give
        // means of 5 and 3.
        channel.LastMean += reader.ReadNumber(Table(_codes, tables >> 4).ReadSymbol(reader));
        block[0] = channel.LastMean * steps[0];
        for (var i = 1; i < JpgBlock.Size && details.ReadSymbol(reader) is not 0 and var symbol; i++)
        {
            // The high half counts zeros to pass over, the low half the bits of the number: at
            // place 1, 0x23 moves to place 3 and reads 3 bits.
            i += symbol >> 4;
            block[JpgBlock.ZigZag[i]] = reader.ReadNumber(symbol & 15) * steps[i];
        }
        JpgBlock.Transform(block, inverse: true);
    }

    private void PaintTile(Picture picture, int left, int top, int width, int height)
    {
        // Tiles may hang over the right and bottom edges; what lies outside the picture is not
        // painted.
        for (var y = 0; y < height && top + y < picture.Height; y++)
        for (var x = 0; x < width && left + x < picture.Width; x++)
        {
            var brightness = Sample(0) + 128f;
            var (blue, red) = _channels.Count == 1 ? (0f, 0f) : (Sample(1), Sample(2));
            var pixel = picture.PixelFromTop(left + x, top + y);
            pixel[0] = Picture.ToByte(brightness + 1.402f * red);
            pixel[1] = Picture.ToByte(brightness - 0.344136f * blue - 0.714136f * red);
            pixel[2] = Picture.ToByte(brightness + 1.772f * blue);
            pixel[3] = byte.MaxValue;

            float Sample(int index)
            {
                var channel = _channels[index];
                // Scales the place in the tile to the channel's own resolution. In a tile 16 wide,
                // x = 9 falls on sample 4 of block 0 with one block across, and on sample 1 of
                // block 1 with two.
                var (blockX, inX) = Math.DivRem(x * channel.Across * JpgBlock.Side / width, JpgBlock.Side);
                var (blockY, inY) = Math.DivRem(y * channel.Down * JpgBlock.Side / height, JpgBlock.Side);
                return channel.Samples[(blockY * channel.Across + blockX) * JpgBlock.Size + inY * JpgBlock.Side + inX];
            }
        }
    }

    private static T Table<T>(Dictionary<int, T> tables, int id) =>
        tables.TryGetValue(id, out var table) ? table : throw new InvalidDataException("A table is missing.");

    /// <summary>One channel, with so many blocks across and down in each tile.</summary>
    private sealed record Channel(int Across, int Down, int StepTable)
    {
        /// <summary>
        /// Holds a single tile, block after block, with the blocks in rows from the top left.
        /// </summary>
        public float[] Samples { get; } = new float[Across * Down * JpgBlock.Size];
        public int LastMean { get; set; }
    }
}
