/*
 * Reads the header, then walks the pixels in file order with one loop for both codings. A packet
 * counter decides when a new packet header is due and when the read position moves on. The
 * header's direction bits decide where each pixel lands.
 */
namespace Kiln;

/// <summary>Reads true-colour TGA files of 24 or 32 bits, plain or run-length coded.</summary>
internal static class TgaDecoder
{
    private const byte RunLengthTrueColour = 10;

    public static Picture Decode(ReadOnlySpan<byte> file)
    {
        // The format has no signature, so the header has to make sense.
        if (file[1] != 0 || file[2] is not (TgaEncoder.TrueColour or RunLengthTrueColour) || file[16] is not (24 or 32))
            throw new InvalidDataException("Not a true-colour TGA file.");

        var picture = new Picture(file[12] | (file[13] << 8), file[14] | (file[15] << 8));
        var (size, count) = (file[16] / 8, picture.Width * picture.Height);
        var (fromRight, fromTop) = ((file[17] & 0x10) != 0, (file[17] & 0x20) != 0);
        var position = TgaEncoder.HeaderSize + file[0];
        // A plain file counts as a single packet of unrepeated pixels, so the loop never looks for
        // a packet header in it.
        var (leftInPacket, repeats) = (file[2] == RunLengthTrueColour ? 0 : count, false);

        for (var index = 0; index < count; index++)
        {
            // 0x83 means one stored pixel shown 4 times, 0x02 means 3 stored pixels. The position
            // moves only after both reads of the byte.
            if (leftInPacket == 0)
                (leftInPacket, repeats) = ((file[position] & 0x7f) + 1, file[position++] >= 0x80);

            var (y, x) = Math.DivRem(index, picture.Width);
            var pixel = picture.PixelFromTop(
                fromRight ? picture.Width - 1 - x : x,
                fromTop ? y : picture.Height - 1 - y
            );
            var source = file.Slice(position, size);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = (
                source[2],
                source[1],
                source[0],
                size == 4 ? source[3] : byte.MaxValue
            );

            // A repeated pixel is passed only after its last use.
            if (--leftInPacket == 0 || !repeats)
                position += size;
        }
        return picture;
    }
}
