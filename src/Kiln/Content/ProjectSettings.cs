namespace Kiln;

/// <summary>What the engine knows about the product: the content file "project".</summary>
public sealed class ProjectSettings : DataAsset
{
    public string ProductName = "Kiln";
    public string CompanyName = "";
    public string Identifier = "";
    public string Version = "0.0.0";

    public Sprite? Icon;

    /// <summary>The colour of the window outside the game's area.</summary>
    public Color Surround = Color.Black;

    [Range(1f)]
    public float PhysicsStepsPerSecond = 240f;

    public Dictionary<string, int> Layers = new() { ["Default"] = 0 };

    /// <summary>The scenes in index order, the first scene first; "folder/*" stands for every file below a folder.</summary>
    [Serialized]
    private List<string> _scenes = [];

    private static ProjectSettings? _current;

    public static ProjectSettings Current =>
        _current ??= ContentLibrary.Find<ProjectSettings>("project") ?? Create<ProjectSettings>();

    public List<string> ScenePaths =>
        field ??= [.. _scenes.SelectMany(s => s.EndsWith("/*") ? ContentLibrary.PathsBelow(s[..^2]) : [s]).Distinct()];

    /// <summary>A layer's number from its name or from the number as text.</summary>
    /// <exception cref="FormatException">There is no such layer.</exception>
    public int LayerOf(string name) =>
        Layers.TryGetValue(name, out var layer) || (int.TryParse(name, out layer) && layer is >= 0 and < 32)
            ? layer
            : throw new FormatException($"'{name}' is not a layer of the project");

    internal static void Forget() => _current = null;
}
