namespace Kiln;

/// <summary>How a track's keys relate to the rest pose.</summary>
internal enum KeyMode
{
    Set,
    Add,
    Multiply,
}
