namespace QuillonTools.Core.BuildHelpers;

/// <summary>Tells build tooling about a compilation symbol.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class ScriptingSymbolAttribute(string value) : Attribute
{
    public string Value => value;
}
