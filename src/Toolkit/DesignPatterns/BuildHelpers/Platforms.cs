namespace QuillonTools.Core.BuildHelpers;

/// <summary>The store platforms that a build can be made for.</summary>
public enum Platforms
{
    iOS,
    Android,
}
