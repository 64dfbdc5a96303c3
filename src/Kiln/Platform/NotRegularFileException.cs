namespace Kiln;

/// <summary>A pipe, a device, a socket or a folder stands where a file was to be read or written: it counts as one that cannot be.</summary>
public sealed class NotRegularFileException(FileKind kind)
    : IOException($"It is {kind.Described()}, not a regular file.")
{
    public FileKind Kind { get; } = kind;
}
