namespace Kiln;

/// <summary>Reads the bits of a JPG file's scan, in which every byte 0xff is followed by a filler.</summary>
internal sealed class JpgBitReader(byte[] file, int position)
{
    private int _current;
    private int _bitsLeft;

    public int ReadBits(int count)
    {
        var bits = 0;
        for (var i = 0; i < count; i++)
        {
            if (_bitsLeft == 0)
            {
                (_current, _bitsLeft) = (file[position++], 8);
                if (_current == 0xff && file[position++] != 0)
                    throw new InvalidDataException("The scan ends early.");
            }
            bits = (bits << 1) | ((_current >> --_bitsLeft) & 1);
        }
        return bits;
    }

    /// <summary>Reads a signed number of so many bits; those that start with a zero are negative.</summary>
    public int ReadNumber(int size)
    {
        var bits = ReadBits(size);
        return size > 0 && bits < 1 << (size - 1) ? bits - (1 << size) + 1 : bits;
    }

    public void SkipRestartMarker() => (position, _bitsLeft) = (position + 2, 0);
}
