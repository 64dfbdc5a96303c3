using StbImageSharp;

namespace Kiln;

/// <summary>Bounds a picture held in a <c>data:</c> link as a picture file is bounded.</summary>
internal static class DataPicture
{
    /// <summary>The pixels of the PNG or JPG picture that the link holds.</summary>
    /// <exception cref="InvalidDataException">The link holds no such picture, or one larger than a picture may be.</exception>
    public static long Pixels(string link)
    {
        var comma = link.IndexOf(',');
        var file =
            (comma < 0 ? null : Decode(link[5..comma], link[(comma + 1)..]))
            ?? throw new InvalidDataException("cannot be read");
        var fits = file switch
        {
            [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => PngChecks.InflatesWithinItsSize(file),
            [0xff, 0xd8, ..] => PictureChecks.IsWholeJpg(file),
            _ => throw new InvalidDataException("is not a PNG or JPG picture"),
        };
        using var stream = new MemoryStream(file, writable: false);
        var size = fits ? Info(stream) : null;
        if (size is not { Width: > 0, Height: > 0 } || (long)size.Value.Width * size.Value.Height > Picture.MaxPixels)
            throw new InvalidDataException("is damaged, or larger than a picture may be");
        return (long)size.Value.Width * size.Value.Height;
    }

    private static ImageInfo? Info(Stream stream)
    {
        try
        {
            return ImageInfo.FromStream(stream);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or ArgumentException)
        {
            return null;
        }
    }

    private static byte[]? Decode(string type, string data)
    {
        try
        {
            return type.EndsWith(";base64", StringComparison.OrdinalIgnoreCase)
                ? Convert.FromBase64String(data)
                : Uri.UnescapeDataString(data).Select(c => (byte)c).ToArray();
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
