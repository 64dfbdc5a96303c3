namespace Kiln;

/// <summary>Says why content could not be read, in words that a designer can act on.</summary>
internal static class Reason
{
    /// <summary>
    /// The exception's own message, unless it is only the runtime's stock text for its kind, such as "Index was outside
    /// the bounds of the array.", which names no reason: then <paramref name="otherwise"/>.
    /// </summary>
    public static string Of(Exception exception, string otherwise) =>
        IsStockText(exception) ? otherwise : exception.Message;

    private static bool IsStockText(Exception exception)
    {
        try
        {
            // The stock text may be followed by the name of the argument.
            return Activator.CreateInstance(exception.GetType()) is Exception plain
                && exception.Message.StartsWith(plain.Message, StringComparison.Ordinal);
        }
        catch (MissingMethodException)
        {
            return false;
        }
    }
}
