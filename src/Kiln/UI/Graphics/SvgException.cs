using System.Xml;

namespace Kiln;

/// <summary>A fault in a sprite's file, at a line and column that the message itself does not repeat.</summary>
internal sealed class SvgException(string message, int line, int column) : XmlException(message, null, line, column)
{
    public override string Message { get; } = message;

    /// <summary>The same fault told without the place that the XML reader writes at the end of its message.</summary>
    public static SvgException From(XmlException error)
    {
        // The reader ends its message with the place as it words that of any XML error at the same line and column.
        var place = new XmlException("", null, error.LineNumber, error.LinePosition).Message;
        var message =
            error.LineNumber > 0 && error.Message.EndsWith(place, StringComparison.Ordinal)
                ? error.Message[..^place.Length]
                : error.Message;
        return new SvgException(message, error.LineNumber, error.LinePosition);
    }
}
