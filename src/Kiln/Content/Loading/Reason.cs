using System.Xml;

namespace Kiln;

/// <summary>Says why content could not be read, in words that a designer can act on.</summary>
internal static class Reason
{
    /// <summary>
    /// The exception's own message when this project's code wrote it, or when it tells where a file goes wrong; otherwise
    /// <paramref name="otherwise"/>, since the runtime's words, such as "Index was outside the bounds of the array.",
    /// name no reason.
    /// </summary>
    public static string Of(Exception exception, string otherwise) =>
        exception is IOException or UnauthorizedAccessException or XmlException
        || exception.TargetSite?.DeclaringType?.Assembly is { } thrower && TypeCatalog.Includes(thrower)
            ? exception.Message
            : otherwise;
}
