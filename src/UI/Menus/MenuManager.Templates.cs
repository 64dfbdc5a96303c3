/*
 * Holds the templates that screens are made from and finds one by the ID of its Menu component.
 * Templates come from two lists: the serialized one, which IndexMenuPrefabs puts in a dictionary
 * when the manager is created, and the one that RegisterNewMenuPrefab fills at run time.
 * GetMenuPrefab tries the dictionary first and then scans both lists.
 */
namespace QuillonTools.Menus;

public sealed partial class MenuManager
{
    public const string DEFAULT_MENUS_PATH = "Assets/_Game/Menus";

    private readonly List<SceneObject?> _registeredMenusPrefabs = [];
    private readonly Dictionary<string, SceneObject> _menusPrefabsDictionary = [];

    [Serialized]
    private List<SceneObject?> _menusPrefabs = [];

    /// <summary>Adds a screen's template to those that the designer listed.</summary>
    public void RegisterNewMenuPrefab(SceneObject menuPrefab)
    {
        // Compares objects, not IDs, so two templates that share an ID can both be registered; the
        // scan in GetMenuPrefab then returns the earlier one.
        if (_registeredMenusPrefabs.Contains(menuPrefab) || _menusPrefabs.Contains(menuPrefab))
        {
            EngineLog.Info($"New menu prefab {menuPrefab.Name} is already registered!");
            return;
        }

        _registeredMenusPrefabs.Add(menuPrefab);
        EngineLog.Info($"New menu prefab {menuPrefab.Name} registered successfully!");
    }

    public void LogMenuPrefabs(bool addRegistered)
    {
        EngineLog.Info($"MenuManager uses menus : {Names(_menusPrefabs)}");
        if (addRegistered)
            EngineLog.Info($"Registered Menu prefabs : {Names(_registeredMenusPrefabs)}");

        static string Names(List<SceneObject?> prefabs) =>
            string.Join(
                ", ",
                prefabs.Where(prefab => prefab.IsAlive()).Select(prefab => prefab!.Name).DefaultIfEmpty("None")
            );
    }

    /// <summary>
    /// Gives null for an empty or destroyed entry and for a template without a Menu, which lets
    /// callers skip these without a check of their own.
    /// </summary>
    private static string? MenuIDOf(SceneObject? prefab) => prefab.IsAlive() ? prefab.FindComponent<Menu>()?.ID : null;

    private void IndexMenuPrefabs()
    {
        foreach (var prefab in _menusPrefabs)
        {
            // TryAdd keeps the first template of an ID, so list order decides which duplicate is
            // used.
            if (MenuIDOf(prefab) is { } id && !_menusPrefabsDictionary.TryAdd(id, prefab!))
                WarnOfSurplus(id);
        }
    }

    /// <summary>
    /// Registered templates are not in the dictionary, so they are found only by the scan, after
    /// the serialized ones.
    /// </summary>
    private SceneObject? GetMenuPrefab(string name) =>
        _menusPrefabsDictionary.GetValueOrDefault(name)
        ?? _menusPrefabs.Concat(_registeredMenusPrefabs).FirstOrDefault(prefab => MenuIDOf(prefab) == name);

    /// <summary>What a tool needs to lay out the template of a new screen.</summary>
    [Serializable]
    public sealed class NewMenuSettings
    {
        public string Path = DEFAULT_MENUS_PATH;
        public EMenuInstanceMode MenuInstanceMode;
        public int Layer = 5;
        public bool CreateSafeArea = true;
        public NewCanvasSettings? CanvasSettings;
    }
}
