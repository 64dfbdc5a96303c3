using QuillonTools.LoaderManager;

namespace QuillonFramework;

/// <summary>The scenes that every game load brings in beside the level.</summary>
public class SceneSettings : DataAsset
{
    [Serialized]
    private SceneData? dataScene;

    [Serialized, Required]
    private SceneData _systemsScene = null!;

    [Serialized]
    private SceneData[] _worldScenes = [];

    public SceneData? DataScene => dataScene;

    public SceneData SystemsScene => _systemsScene;

    public SceneData[] WorldScenes => _worldScenes;
}
