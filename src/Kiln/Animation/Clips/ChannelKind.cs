namespace Kiln;

/// <summary>How the values of an animated property are blended.</summary>
internal enum ChannelKind
{
    Numbers,
    Rotation,

    /// <summary>Not at all: it jumps at its keys.</summary>
    Flag,
}
