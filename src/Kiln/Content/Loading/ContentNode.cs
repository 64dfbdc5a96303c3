namespace Kiln;

/// <summary>A value in a content file: a text, a list or a map, which knows where it was written.</summary>
internal sealed class ContentNode(string file, int line)
{
    /// <summary>The name of the file that the node was read from.</summary>
    public string File => file;

    /// <summary>The text of a single value; none for a list, a map, or a value left empty.</summary>
    public string? Text { get; init; }

    public List<ContentNode>? Items { get; init; }

    public List<(ContentNode Key, ContentNode Value)>? Entries { get; init; }

    /// <summary>How many values the node stands for, itself included, each alias counted as all that its anchor holds.</summary>
    public int Values { get; set; } = 1;

    public bool IsEmpty => Text is null && Items is null && Entries is null;

    public ContentNode? this[string key] => Entries?.Find(entry => entry.Key.Text == key).Value;

    public string AsText(string expected = "a text") => Text ?? throw Mismatch(expected);

    public List<ContentNode> AsList() => Items ?? (IsEmpty ? [] : throw Mismatch("a list"));

    public List<(ContentNode Key, ContentNode Value)> AsMap() => Entries ?? (IsEmpty ? [] : throw Mismatch("a map"));

    public ContentNode WithEntries(List<(ContentNode, ContentNode)> entries) => new(file, line) { Entries = entries };

    public ContentError Error(string message) => new(file, line, message);

    public ContentException Failure(string message) => new(Error(message));

    public ContentException Mismatch(string expected) => Failure($"expected {expected}, found {Describe()}");

    /// <summary>What the node holds, as an error tells it: "'high'", "a list of 4".</summary>
    public string Describe() =>
        Text is not null ? $"'{Text}'"
        : Items is not null ? $"a list of {Items.Count}"
        : Entries is not null ? "a map"
        : "nothing";
}
