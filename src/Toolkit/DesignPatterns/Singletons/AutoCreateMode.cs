namespace QuillonTools.Core.DesignPatterns;

/// <summary>Whether a missing singleton is created on first use.</summary>
public enum AutoCreateMode
{
    Enable,
    Disable,
}
