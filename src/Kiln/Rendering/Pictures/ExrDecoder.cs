/*
 * Turns the bytes of an EXR file into a Picture. Decode walks the header's attributes, keeping the
 * channel list and the data window and refusing compression, then reads the lines into the pixels.
 * The helpers share one reader and take the file in order, so a read of the wrong length would
 * shift what follows. Channel names become byte slots through the encoder's PixelChannels.
 */
using System.Text;

namespace Kiln;

/// <summary>Reads uncompressed scan-line EXR files. Levels outside 0 to 1 are cut off.</summary>
internal static class ExrDecoder
{
    private const int TiledDeepOrMultiPart = 0x1a00;

    public static Picture Decode(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file, 4, file.Length - 4));
        if ((reader.ReadInt32() & TiledDeepOrMultiPart) != 0)
            throw new InvalidDataException("Only scan lines are supported.");

        List<(int Slot, bool IsHalf)> channels = [];
        // An empty window: without a dataWindow attribute the width comes to 0 and the Picture
        // constructor throws.
        var (left, top, right, bottom) = (0, 0, -1, -1);
        while (ReadName(reader) is { Length: > 0 } attribute)
        {
            ReadName(reader);
            // The size is read before the position, so the end counts from the value's first byte.
            // Jumping there skips attributes that are not handled here.
            var end = reader.ReadUInt32() + reader.BaseStream.Position;
            if (attribute == "channels")
                channels = ReadChannels(reader);
            else if (attribute == "dataWindow")
                (left, top, right, bottom) = (
                    reader.ReadInt32(),
                    reader.ReadInt32(),
                    reader.ReadInt32(),
                    reader.ReadInt32()
                );
            else if (attribute == "compression" && reader.ReadByte() != 0)
                throw new InvalidDataException("Compression is not supported.");
            reader.BaseStream.Position = end;
        }

        var picture = new Picture(right - left + 1, bottom - top + 1);
        for (var opacity = 3; opacity < picture.Pixels.Length; opacity += 4)
            picture.Pixels[opacity] = byte.MaxValue;

        // Each line names its row, so the table of their offsets is not needed.
        reader.BaseStream.Position += picture.Height * sizeof(long);
        // With top at 10, a line that names row 12 lands in row 2.
        for (var line = 0; line < picture.Height; line++)
            ReadLine(reader, picture, reader.ReadInt32() - top, channels);
        return picture;
    }

    private static void ReadLine(BinaryReader reader, Picture picture, int row, List<(int Slot, bool IsHalf)> channels)
    {
        reader.ReadInt32();
        foreach (var (slot, isHalf) in channels)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                // Samples of a channel without a slot are read too, to bring the stream to the
                // next channel.
                var level = isHalf ? (float)reader.ReadHalf() : reader.ReadSingle();
                if (slot >= 0)
                    picture.PixelFromTop(x, row)[slot] = Picture.ToByte(level * 255f);
            }
        }
    }

    private static List<(int, bool)> ReadChannels(BinaryReader reader)
    {
        List<(int, bool)> channels = [];
        while (ReadName(reader) is { Length: > 0 } name)
        {
            // G gives slot 1; a longer or unknown name gives -1.
            var slot = name.Length == 1 ? ExrEncoder.PixelChannels.IndexOf(name[0]) : -1;
            channels.Add((slot, reader.ReadInt32() == ExrEncoder.HalfSamples));
            reader.BaseStream.Position += 12;
        }
        return channels;
    }

    private static string ReadName(BinaryReader reader)
    {
        var name = new StringBuilder();
        while (reader.ReadByte() is not 0 and var letter)
            name.Append((char)letter);
        return name.ToString();
    }
}
