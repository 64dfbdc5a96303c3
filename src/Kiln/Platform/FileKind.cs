namespace Kiln;

/// <summary>What stands at a path of the file system.</summary>
public enum FileKind
{
    None,

    /// <summary>A file that holds data of its own, the only kind that is read or written.</summary>
    Regular,
    Folder,
    Link,
    Pipe,
    Socket,
    Device,
    Other,
}

public static class FileKinds
{
    /// <summary>"a pipe", "a folder" and so on.</summary>
    public static string Described(this FileKind kind) =>
        kind switch
        {
            FileKind.None => "nothing",
            FileKind.Regular => "a regular file",
            FileKind.Other => "a file of an unknown kind",
            _ => "a " + kind.ToString().ToLowerInvariant(),
        };
}
