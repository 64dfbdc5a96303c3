namespace QuillonTools.Core.DesignPatterns;

/// <summary>Whether a singleton's object is kept across scene loads.</summary>
public enum KeepOnSceneLoadMode
{
    Enable,
    Disable,
}
