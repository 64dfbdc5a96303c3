namespace Kiln;

/// <summary>Something wrong in a content file, and where.</summary>
public readonly record struct ContentError(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}
