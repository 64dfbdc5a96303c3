namespace QuillonFramework;

/// <summary>A template that start-up instantiates, in the kinds of build that it is marked for.</summary>
[Serializable]
public class Module
{
    [Flags]
    public enum BuildType
    {
        All = 1,
        Development = 2,
        SoftLaunch = 4,
        Launch = 8,
        UA = 16,
    }

    private const BuildType THIS_BUILD = BuildType.SoftLaunch;

    [Serialized]
    private bool _include = true;

    [Serialized, Required]
    private SceneObject _prefab = null!;

    [Serialized]
    private BuildType _buildTypeActivation = BuildType.All;

    public SceneObject Prefab => _prefab;

    public bool ShouldBeEnabled =>
        _include && (_buildTypeActivation == BuildType.All || _buildTypeActivation.HasFlag(THIS_BUILD));
}
