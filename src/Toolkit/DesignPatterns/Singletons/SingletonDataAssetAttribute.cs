namespace QuillonTools.Core.DesignPatterns;

/// <summary>Names the resource from which a <see cref="SingletonDataAsset"/> is loaded.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonDataAssetAttribute(string filename) : Attribute
{
    public string Filename => filename;
}
