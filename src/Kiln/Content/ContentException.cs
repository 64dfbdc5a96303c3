namespace Kiln;

/// <summary>
/// Content could not be loaded. The message has one line for each error. The engine's guards let it pass, since a game
/// cannot go on without its content: broken content met in a frame, such as a level that a run comes to, ends the game
/// as broken content met at launch does.
/// </summary>
public sealed class ContentException(params ContentError[] errors) : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<ContentError> Errors { get; } = errors;
}
