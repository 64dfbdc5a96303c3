namespace QuillonTools.Core.DesignPatterns;

/// <summary>What is destroyed when an instance of a singleton is dropped.</summary>
public enum DestroyMode
{
    Component,
    SceneObject,
}
