namespace Kiln;

/// <summary>Content could not be loaded. The message has one line for each error.</summary>
public sealed class ContentException(params ContentError[] errors) : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<ContentError> Errors { get; } = errors;
}
