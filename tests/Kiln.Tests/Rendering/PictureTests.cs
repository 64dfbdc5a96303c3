using Isolation;

namespace Kiln.Tests;

public class PictureTests
{
    // Odd sizes, so that blocks, passes and rows all end raggedly. The samples show this picture too.
    private const int Width = 21;
    private const int Height = 19;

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
        for (var length = 0; length < file.Length - 12; length += 7)
            Assert.Null(Picture.Decode(file[..length]));

        var random = new RandomStream(1);
        for (var position = 0; position < Math.Min(file.Length, 400); position++)
        {
            byte[] damaged = [.. file];
            damaged[position] = (byte)random.Range(0, 256);
            Assert.Null(Record.Exception(() => Picture.Decode(damaged)));
        }
    }

    [Fact]
    public void Png_ends_with_the_checksum_that_other_programs_check() =>
        Assert.Equal([.. "IEND"u8, 0xae, 0x42, 0x60, 0x82], Encode("png")[^8..]);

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
        var expected = Original.Select((level, i) => i % 4 == 3 && !withOpacity ? 255 : level);
        Assert.InRange(expected.Zip(picture!.Pixels, (wanted, found) => Math.Abs(wanted - found)).Max(), 0, tolerance);
    }
}
