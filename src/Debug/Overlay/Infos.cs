namespace QuillonTools.MobileDebugger;

/// <summary>The information tab: a column of names with their values.</summary>
public sealed class Infos : SceneBehaviour
{
    [Required]
    public InfoGroupUI Prefab = null!;

    public Font? font;

    private readonly List<InfoGroupUI> _groups = [];

    public void Clear()
    {
        foreach (var line in _groups)
            Destroy(line.SceneObject);
        _groups.Clear();
    }

    public InfoGroupUI Create(string name, string value)
    {
        var line = Instantiate(Prefab, Transform);
        line.InfoNameText.Font = line.InfoValueText.Font = font;
        line.SceneObject.SetActive(true);
        (line.InfoNameText.Text, line.InfoValueText.Text) = (name, value);
        _groups.Add(line);
        return line;
    }
}
