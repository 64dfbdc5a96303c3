using System.Reflection;

namespace Kiln;

/// <summary>
/// Content could not be loaded. The message has one line for each error. The engine's guards let it pass, since a game
/// cannot go on without its content: broken content met in a frame, such as a level that a run comes to, ends the game
/// as broken content met at launch does.
/// </summary>
public sealed class ContentException(params ContentError[] errors) : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<ContentError> Errors { get; } = errors;

    /// <summary>
    /// The broken content that an exception carries: itself, or what a type's initialiser, a task or a call through
    /// reflection wrapped. Null when it carries none.
    /// </summary>
    public static ContentException? Within(Exception exception)
    {
        ContentException[] found = [.. Carried(exception)];
        return found.Length <= 1 ? found.FirstOrDefault() : new([.. found.SelectMany(content => content.Errors)]);
    }

    private static IEnumerable<ContentException> Carried(Exception exception) =>
        exception switch
        {
            ContentException content => [content],
            AggregateException all => all.InnerExceptions.SelectMany(Carried),
            TypeInitializationException or TargetInvocationException when exception.InnerException is { } inner =>
                Carried(inner),
            _ => [],
        };
}
