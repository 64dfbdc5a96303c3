using System.Buffers.Binary;

namespace Kiln;

/// <summary>A place in a TrueType file from which big-endian numbers are read.</summary>
internal readonly struct FontTable(byte[] file, int start)
{
    public int U8(int offset) => file[start + offset];

    public int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + offset));

    public int I16(int offset) => BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(start + offset));

    public int I32(int offset) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(start + offset));

    public bool HasTag(int offset, ReadOnlySpan<byte> tag) => file.AsSpan(start + offset).StartsWith(tag);

    public FontTable At(int offset) => new(file, start + offset);

    /// <summary>The table that the 16-bit offset stored at <paramref name="offset"/> points to.</summary>
    public FontTable Follow(int offset) => At(U16(offset));

    /// <summary>The four letters of a tag, such as a table's name.</summary>
    public string TagAt(int offset) => System.Text.Encoding.Latin1.GetString(file.AsSpan(start + offset, 4));

    /// <summary>Looks a table up in the directory at the top of the file.</summary>
    public FontTable? Find(ReadOnlySpan<byte> tag) => EntryOf(tag) is { } entry ? At(I32(entry + 8)) : null;

    /// <summary>The length in bytes of a table of the directory at the top of the file; 0 when it has none.</summary>
    public int LengthOf(ReadOnlySpan<byte> tag) => EntryOf(tag) is { } entry ? I32(entry + 12) : 0;

    private int? EntryOf(ReadOnlySpan<byte> tag)
    {
        for (var i = 0; i < U16(4); i++)
            if (HasTag(12 + 16 * i, tag))
                return 12 + 16 * i;
        return null;
    }
}
