namespace Kiln;

/// <summary>Content that code asks for by name: the files of the folder "resources".</summary>
public static class Resources
{
    /// <summary>None when there is no such resource, or it is of another kind.</summary>
    public static T? Load<T>(string name)
        where T : KilnObject => ContentLibrary.Find<T>("resources/" + name);
}
