using System.Buffers.Binary;

namespace Kiln;

/// <summary>A place in a TrueType file from which big-endian numbers are read.</summary>
internal readonly struct FontTable(byte[] file, int start)
{
    public int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + offset));

    public int I16(int offset) => BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(start + offset));

    public int I32(int offset) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(start + offset));

    public bool HasTag(int offset, ReadOnlySpan<byte> tag) => file.AsSpan(start + offset).StartsWith(tag);

    public FontTable At(int offset) => new(file, start + offset);

    /// <summary>The table that the 16-bit offset stored at <paramref name="offset"/> points to.</summary>
    public FontTable Follow(int offset) => At(U16(offset));

    /// <summary>Looks a table up in the directory at the top of the file.</summary>
    public FontTable? Find(ReadOnlySpan<byte> tag)
    {
        for (var i = 0; i < U16(4); i++)
            if (HasTag(12 + 16 * i, tag))
                return At(I32(20 + 16 * i));
        return null;
    }
}
