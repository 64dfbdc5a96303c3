namespace QuillonTools.Core.DesignPatterns;

/// <summary>Which of two instances of a singleton survives.</summary>
public enum MultipleInstanceMode
{
    /// <summary>The newcomer destroys the registered instance.</summary>
    Replace,

    /// <summary>The newcomer is destroyed.</summary>
    Ignore,
}
