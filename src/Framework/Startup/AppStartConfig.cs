namespace QuillonFramework;

/// <summary>The modules that start-up instantiates.</summary>
public class AppStartConfig : DataAsset
{
    [Serialized]
    private Module[] _modules = [];

    public Module[] Modules => _modules;
}
