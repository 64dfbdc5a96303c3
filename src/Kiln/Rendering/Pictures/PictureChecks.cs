namespace Kiln;

/// <summary>
/// Tells whether a file is all there before the picture library reads it: the library fills what a JPG or a TGA lacks
/// at its end with black, where a cut-off file should be refused.
/// </summary>
internal static class PictureChecks
{
    private const int TgaHeaderSize = 18;
    private const byte EndOfImage = 0xd9;
    private const byte StartOfScan = 0xda;

    /// <summary>
    /// Whether the segments of a JPG each lie inside the file, up to the marker that ends the image. The library can go
    /// round for ever on a segment that claims to run past the end.
    /// </summary>
    public static bool IsWholeJpg(ReadOnlySpan<byte> file)
    {
        for (var position = 2; position + 1 < file.Length; )
        {
            if (file[position] != 0xff)
                return false;
            var marker = file[position + 1];
            // Any number of fill bytes may come before a marker.
            if (marker == 0xff)
                position++;
            else if (marker == EndOfImage)
                return true;
            else if (marker is >= 0xd0 and <= 0xd7)
                position = NextMarker(file, position + 2);
            else if (marker == 0x01)
                position += 2;
            else if (
                position + 3 >= file.Length
                || (file[position + 2] << 8 | file[position + 3]) is var length && length < 2
            )
                return false;
            else
            {
                position += 2 + length;
                if (marker == StartOfScan)
                    position = NextMarker(file, position);
            }
        }
        return false;
    }

    /// <summary>Whether the header makes sense for a TGA, a format without a signature, and the pixels it names are there.</summary>
    public static bool IsWholeTga(ReadOnlySpan<byte> file)
    {
        if (
            file.Length < TgaHeaderSize
            || file[1] > 1
            || (file[2] & ~8) is not (1 or 2 or 3)
            || file[16] is not (8 or 15 or 16 or 24 or 32)
        )
            return false;

        var pixelSize = (file[16] + 7) / 8;
        var colourMap = (file[5] | (file[6] << 8)) * ((file[7] + 7) / 8);
        var position = (long)TgaHeaderSize + file[0] + (file[1] == 1 ? colourMap : 0);
        var count = (long)(file[12] | (file[13] << 8)) * (file[14] | (file[15] << 8));
        if ((file[2] & 8) == 0)
            return count > 0 && position + count * pixelSize <= file.Length;

        // Run-length packets: a count, then one pixel to repeat or as many as counted.
        for (var covered = 0L; covered < count; )
        {
            if (position >= file.Length)
                return false;
            var packet = file[(int)position++];
            var length = (packet & 0x7f) + 1;
            position += packet >= 0x80 ? pixelSize : length * pixelSize;
            covered += length;
        }
        return count > 0 && position <= file.Length;
    }

    // Coded data holds a 0xff only as 0xff 0x00, or as a restart marker, which belongs to the scan. A restart marker that
    // follows fill bytes ends this walk, and the scan goes on after it.
    private static int NextMarker(ReadOnlySpan<byte> file, int position)
    {
        while (
            position + 1 < file.Length
            && (file[position] != 0xff || file[position + 1] is 0x00 or (>= 0xd0 and <= 0xd7))
        )
            position++;
        return position;
    }
}
