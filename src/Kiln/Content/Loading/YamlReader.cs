using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Kiln;

/// <summary>Turns the text of one YAML file into content nodes.</summary>
internal sealed class YamlReader(string file, string text)
{
    private const int DeepestNesting = 100;

    /// <summary>
    /// The most values that a file may stand for, each alias counted as all that its anchor holds. The largest file of
    /// the game's own content comes to nine hundred.
    /// </summary>
    public const int MostValues = 100_000;

    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];

    // Aliases share their anchor's node, so the file's nodes stay small; what is built from them need not.
    private int _values;

    // The parser loses its way, without saying why, when a line goes on with the block while a bracket is still open.
    private readonly Stack<NodeEvent> _openBrackets = new();

    public ContentNode Read()
    {
        try
        {
            _parser.Consume<StreamStart>();
            if (!_parser.TryConsume<DocumentStart>(out _))
                return new ContentNode(file, 1);
            var root = ReadNode(0);
            _parser.Consume<DocumentEnd>();
            if (!_parser.TryConsume<StreamEnd>(out _))
                throw Problem(_parser.Current!, "a content file holds one document, and a second one starts here");
            return root;
        }
        catch (YamlException exception)
        {
            throw new ContentException(new ContentError(file, (int)exception.Start.Line, exception.Message));
        }
        catch (InvalidOperationException) when (InnermostBracket() is { } open)
        {
            var bracket = open is SequenceStart ? '[' : '{';
            throw new ContentException(
                new ContentError(file, (int)open.Start.Line, $"the '{bracket}' here is not closed")
            );
        }
        catch (InvalidOperationException)
        {
            var line = (int)(_parser.Current?.End.Line ?? 1);
            throw new ContentException(new ContentError(file, line, "this line cannot be read as YAML"));
        }
    }

    private ContentNode ReadNode(int depth)
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            var anchored =
                _anchors.GetValueOrDefault(alias.Value) ?? throw Problem(alias, $"unknown anchor '{alias.Value}'");
            Count(anchored.Values, alias);
            return anchored;
        }

        var start = _parser.Consume<NodeEvent>();
        if (depth > DeepestNesting)
            throw Problem(start, "nested too deeply");
        var valuesBefore = _values;
        Count(1, start);
        var line = (int)start.Start.Line;
        var isBracketed =
            start is SequenceStart { Style: SequenceStyle.Flow } or MappingStart { Style: MappingStyle.Flow };
        if (isBracketed)
            _openBrackets.Push(start);
        var node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new ContentNode(file, line),
            Scalar scalar => new ContentNode(file, line) { Text = scalar.Value },
            SequenceStart => new ContentNode(file, line) { Items = ReadItems(depth + 1) },
            _ => new ContentNode(file, line) { Entries = ReadEntries(depth + 1) },
        };
        if (isBracketed)
            _openBrackets.Pop();
        node.Values = _values - valuesBefore;
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private void Count(int values, ParsingEvent at)
    {
        // Neither sum can overflow: each is at most the bound, which is far below half the range.
        _values += values;
        if (_values > MostValues)
            throw Problem(
                at,
                $"the file stands for more than {MostValues} values, counting each alias as all that its anchor holds"
            );
    }

    private List<ContentNode> ReadItems(int depth)
    {
        var items = new List<ContentNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(depth));
        return items;
    }

    private List<(ContentNode, ContentNode)> ReadEntries(int depth)
    {
        var entries = new List<(ContentNode Key, ContentNode)>();
        // Many long keys that differ only at their ends would make a search of the earlier ones slow.
        var names = new HashSet<string>(StringComparer.Ordinal);
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(depth);
            var name = key.AsText("a key");
            if (!names.Add(name))
                throw key.Failure($"'{name}' is written twice");
            entries.Add((key, ReadNode(depth)));
        }
        return entries;
    }

    // The parser reads ahead as it hands out an event, so the bracket that it was handing out may be the last one open.
    private NodeEvent? InnermostBracket() =>
        _parser.Current is SequenceStart { Style: SequenceStyle.Flow } or MappingStart { Style: MappingStyle.Flow }
            ? (NodeEvent)_parser.Current
            : _openBrackets.FirstOrDefault();

    private static YamlException Problem(ParsingEvent at, string message) => new(at.Start, at.End, message);
}
