namespace Kiln;

/// <summary>How a tween repeats.</summary>
public enum LoopKind
{
    /// <summary>Every loop starts over from the start value.</summary>
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    Yoyo,
}
