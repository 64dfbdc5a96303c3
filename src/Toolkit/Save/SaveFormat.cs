namespace QuillonTools.Core.Save;

/// <summary>The formats that a save can have; only JSON is offered.</summary>
public enum SaveFormat
{
    Json,
    Binary,
}
