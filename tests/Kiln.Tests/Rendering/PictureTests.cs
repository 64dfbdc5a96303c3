/*
 * Checks that pictures survive encoding and decoding and that broken files are refused quietly.
 * One small picture, Original, is the yardstick: Encode writes it in each format, the sample files
 * show it too, and AssertShowsOriginal compares it with what Picture.Decode returns. The other
 * tests cut, damage or assemble files byte by byte. Decode answers null for a file that it
 * refuses, so those tests look for null and not for an exception.
 */
using System.IO.Compression;
using System.Text;
using Isolation;

namespace Kiln.Tests;

public class PictureTests
{
    // Odd sizes, so that blocks, passes and rows all end raggedly. The samples show this picture too.
    private const int Width = 21;
    private const int Height = 19;

    /// <summary>
    /// Four bytes a pixel: red, green, blue, opacity. Row 18 comes first, so green falls from 180
    /// to 0 through the array, while red climbs by 30 every third column and opacity drops from 255
    /// to 51 at column 12. A flip or a swapped channel therefore shows up as wrong levels.
    /// </summary>
    private static readonly byte[] Original =
    [
        .. from row in Enumerable.Range(0, Height).Reverse()
        from x in Enumerable.Range(0, Width)
        from level in new[] { x / 3 * 30, row * 10, 128, x < 12 ? 255 : 51 }
        select (byte)level,
    ];

    [Theory]
    [InlineData("png", 0, true)]
    [InlineData("tga", 0, true)]
    [InlineData("exr", 0, true)]
    [InlineData("jpg", 10, false)]
    public void Encoded_picture_decodes_to_itself(string format, int tolerance, bool keepsOpacity) =>
        AssertShowsOriginal(Encode(format), tolerance, keepsOpacity);

    [Theory]
    [InlineData("opaque.png", 0, false)]
    [InlineData("palette.png", 0, false)]
    [InlineData("deep-interlaced.png", 0, true)]
    [InlineData("run-length.tga", 0, true)]
    [InlineData("half.exr", 0, true)]
    [InlineData("subsampled.jpg", 20, false)]
    [InlineData("progressive.jpg", 20, false)]
    [InlineData("palette-translucent.png", 0, true)]
    [InlineData("colour-mapped.tga", 0, false)]
    public void File_from_another_program_decodes(string name, int tolerance, bool hasOpacity) =>
        AssertShowsOriginal(
            File.ReadAllBytes(Path.Join(Repository.Root, "tests/Kiln.Tests/Rendering/Samples", name)),
            tolerance,
            hasOpacity
        );

    [Theory]
    [InlineData("png")]
    [InlineData("tga")]
    [InlineData("exr")]
    [InlineData("jpg")]
    public void Cut_off_file_is_refused_and_a_damaged_one_never_throws(string format)
    {
        var file = Encode(format);
        // The cuts stop 12 bytes before the end, which is the length of the IEND chunk that closes
        // a PNG and holds no pixels.
        for (var length = 0; length < file.Length - 12; length += 7)
            Assert.Null(Picture.Decode(file[..length]));

        // The fixed seed repeats the same damage on every run. A damaged file may decode or be
        // refused; only an exception fails the test.
        var random = new RandomStream(1);
        for (var position = 0; position < Math.Min(file.Length, 400); position++)
        {
            byte[] damaged = [.. file];
            damaged[position] = (byte)random.Range(0, 256);
            Assert.Null(Record.Exception(() => Picture.Decode(damaged)));
        }
    }

    /// <summary>
    /// A plain 3 by 3 picture holds 3 rows of 1 filter byte and 12 pixel bytes, 39 in all.
    /// Interlaced, the same 9 pixels fall into passes with 6 rows between them, so 36 pixel bytes
    /// and 6 filter bytes make 42. One byte more must be refused, and so must 64 MiB behind a
    /// single pixel.
    /// </summary>
    [Theory]
    [InlineData(3, false, 39, true)]
    [InlineData(3, false, 40, false)]
    [InlineData(3, true, 42, true)]
    [InlineData(3, true, 43, false)]
    [InlineData(1, false, 64 << 20, false)]
    public void Png_whose_pixel_data_inflates_past_its_size_is_refused(
        int side,
        bool interlaced,
        int inflated,
        bool shown
    )
    {
        // Opaque pixels of 8 bits, as many rows of filter and pixels as the size holds, or more than that.
        byte[] header = [0, 0, 0, (byte)side, 0, 0, 0, (byte)side, 8, 6, 0, 0, interlaced ? (byte)1 : (byte)0];
        var packed = new MemoryStream();
        // Disposing the compressor writes out the end of its stream, so this block must close
        // before packed is read.
        using (var packing = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            packing.Write(new byte[inflated]);
        byte[] file =
        [
            .. PngSignature,
            .. Chunk("IHDR", header),
            .. Chunk("IDAT", packed.ToArray()),
            .. Chunk("IEND", []),
        ];

        Assert.Equal(shown, Picture.Decode(file) is not null);
    }

    [Theory]
    [InlineData("fill before a marker", new byte[] { 0xff, 0xff, 0xff })]
    [InlineData("fill before the end", new byte[] { 0xff, 0xff })]
    [InlineData("fill before a restart", new byte[] { 0xff, 0xff, 0xff, 0xd0 })]
    public void Jpg_with_fill_bytes_before_a_marker_decodes(string where, byte[] bytes)
    {
        var pixels = Enumerable.Range(0, 64).SelectMany(_ => new byte[] { 200, 120, 40, 255 }).ToArray();
        var file = JpgEncoder.Encode(8, 8, pixels);
        var scan = file.AsSpan().IndexOf([(byte)0xff, (byte)0xda]);
        if (where == "fill before a restart")
        {
            // Eight by eight pixels of one colour are one block of each component, whose coded data is the same
            // wherever it starts afresh: twice as wide, with a restart between the two blocks, is the same picture.
            var data = scan + 2 + (file[scan + 2] << 8 | file[scan + 3]);
            // The low byte of the width lies 8 bytes after the start of the frame header: marker
            // 2, length 2, precision 1, height 2, then the high byte of the width.
            file[file.AsSpan().IndexOf([(byte)0xff, (byte)0xc0]) + 8] = 16;
            byte[] restartEachBlock = [0xff, 0xdd, 0, 4, 0, 1];
            // The coded data goes in twice, with the restart marker between and the end marker
            // only after the second copy. All offsets were measured in the file before anything
            // was inserted.
            file = [.. file[..scan], .. restartEachBlock, .. file[scan..^2], .. bytes, .. file[data..]];
        }
        else
        {
            var at = where == "fill before the end" ? file.Length - 2 : scan;
            file = [.. file[..at], .. bytes, .. file[at..]];
        }

        var picture = Picture.Decode(file);

        Assert.Equal(where == "fill before a restart" ? 16 : 8, picture?.Width);
        Assert.All(picture!.Pixels.Chunk(4), pixel => Assert.InRange(pixel[0], 195, 205));
    }

    /// <summary>
    /// IEND carries no data, so its checksum is the same in every PNG and can be written out here,
    /// independent of Chunk below.
    /// </summary>
    [Fact]
    public void Png_ends_with_the_checksum_that_other_programs_check() =>
        Assert.Equal([.. "IEND"u8, 0xae, 0x42, 0x60, 0x82], Encode("png")[^8..]);

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10];

    private static byte[] Chunk(string type, byte[] data)
    {
        byte[] named = [.. Encoding.ASCII.GetBytes(type), .. data];
        // CRC-32, bit by bit from the lowest: it starts from all ones and is inverted at the end.
        // It covers the type and the data but not the length, which counts the data alone.
        var checksum = ~named.Aggregate(
            uint.MaxValue,
            (sum, next) =>
                Enumerable.Range(0, 8).Aggregate(sum ^ next, (bits, _) => (bits >> 1) ^ (0xedb88320 * (bits & 1)))
        );
        return [.. BigEndian((uint)data.Length), .. named, .. BigEndian(checksum)];

        static byte[] BigEndian(uint value) =>
            [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
    }

    private static byte[] Encode(string format) =>
        format switch
        {
            "png" => PngEncoder.Encode(Width, Height, Original),
            "tga" => TgaEncoder.Encode(Width, Height, Original),
            "exr" => ExrEncoder.Encode(Width, Height, Original),
            _ => JpgEncoder.Encode(Width, Height, Original),
        };

    private static void AssertShowsOriginal(byte[] file, int tolerance, bool withOpacity)
    {
        var picture = Picture.Decode(file);

        Assert.Equal((Width, Height), (picture?.Width, picture?.Height));
        // A format without opacity must give 255 throughout, even where Original has 51.
        var expected = Original.Select((level, i) => i % 4 == 3 && !withOpacity ? 255 : level);
        Assert.InRange(expected.Zip(picture!.Pixels, (wanted, found) => Math.Abs(wanted - found)).Max(), 0, tolerance);
    }
}
