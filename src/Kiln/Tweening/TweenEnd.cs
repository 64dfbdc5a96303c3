namespace Kiln;

/// <summary>The ways in which a tween ends.</summary>
public enum TweenEnd
{
    /// <summary>Its time ran out.</summary>
    Finished,

    /// <summary>It was made to jump to its end.</summary>
    Skipped,

    /// <summary>It was stopped where it stood.</summary>
    Killed,
}
