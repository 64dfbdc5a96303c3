namespace QuillonTools.Menus;

/// <summary>The list of screen tags that tools share through a file.</summary>
public sealed class MenuTags
{
    private MenuTags(string[] tags) => Tags = tags;

    public static MenuTags? Instance { get; private set; }
    public static bool Exists => Instance is not null;

    public static string SaveMenuTagsPath =>
        MenuManager.CheckPathForPlatform(Application.DataFolder + "/QuillonTools/MenuManager/Tags.txt");

    public string[] Tags { get; }

    /// <summary>Makes these the tags, and writes them to the file.</summary>
    public static MenuTags Create(string[] tags)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SaveMenuTagsPath)!);
        File.WriteAllLines(SaveMenuTagsPath, tags);
        return Instance = new MenuTags(tags);
    }

    public static MenuTags CreateFromLoad(string[] defaultTags) =>
        File.Exists(SaveMenuTagsPath)
            ? Instance = new MenuTags(File.ReadAllLines(SaveMenuTagsPath))
            : Create(defaultTags);
}
