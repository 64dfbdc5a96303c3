namespace Kiln;

/// <summary>The kinds of segment in a JPG file, each written after a byte 0xff.</summary>
internal enum JpgMarker : byte
{
    BaselineFrame = 0xc0,
    ExtendedFrame = 0xc1,
    CodeTables = 0xc4,
    Start = 0xd8,
    End = 0xd9,
    Scan = 0xda,
    QuantisationTables = 0xdb,
    RestartInterval = 0xdd,
    FileFormat = 0xe0,
}
