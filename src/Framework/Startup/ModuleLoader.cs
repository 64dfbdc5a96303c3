/*
 * Keeps the instantiated copy of each enabled module from LoadAll until UnloadAll, which destroys
 * the copies and lets LoadAll run again.
 */
namespace QuillonFramework;

/// <summary>Instantiates the enabled start-up modules, and destroys them again.</summary>
public class ModuleLoader(Module[] modulesToLoad)
{
    private readonly Module[] _modulesToLoad = modulesToLoad;
    private readonly OrderedDictionary<Module, SceneObject> _loadedModules = [];
    private bool _isLoaded;

    public void LoadAll()
    {
        // A second run would instantiate the modules again and overwrite the references that
        // UnloadAll needs to destroy the first copies.
        if (_isLoaded)
            return;

        foreach (var module in _modulesToLoad)
        {
            if (module.ShouldBeEnabled)
                LoadModule(module);
        }
        _isLoaded = true;
    }

    public void UnloadAll()
    {
        foreach (var copy in _loadedModules.Values)
            KilnObject.Destroy(copy);
        _loadedModules.Clear();
        _isLoaded = false;
    }

    private void LoadModule(Module module) => _loadedModules[module] = KilnObject.Instantiate(module.Prefab);
}
