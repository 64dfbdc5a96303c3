/*
 * Keeps at most one living screen for each ID and makes missing ones from their templates.
 * Requests search the registered screens first and instantiate only when they find none; Register
 * then enters the new screen in both the dictionary and the list, which must change together.
 * Unregister takes it out of both but leaves its object to the caller. A screen destroyed
 * elsewhere stays listed until a lookup of its ID drops it.
 */
namespace QuillonTools.Menus;

public sealed partial class MenuManager
{
    private readonly Dictionary<string, Menu> menusInDictionnary = [];
    private readonly List<Menu> menusInList = [];

    public IReadOnlyDictionary<string, Menu> Menus => menusInDictionnary;

    /// <summary>The registered screens, in the order of their registration.</summary>
    public IReadOnlyList<Menu> MenusAsList => menusInList;

    public static string GetMenuID<T>()
        where T : Menu => GetMenuID(typeof(T));

    public Menu? LoadMenu(string name) =>
        Registered(name) ?? InstantiateMenu(name, "Unable to find prefab to instantiate");

    public Menu? GetMenu(string name) => LoadMenu(name);

    /// <summary>Makes the screen from its template. Asking twice is a mistake: it warns and gives the first one.</summary>
    public T? LoadMenu<T>()
        where T : Menu
    {
        var id = GetMenuID<T>();
        if (Registered(id) is not null)
            WarnOfSurplus(id);
        return LoadMenu(id) as T;
    }

    /// <summary>The first registered screen of the class or of a subclass, else a new one.</summary>
    public T? GetMenu<T>()
        where T : Menu => menusInList.OfType<T>().FirstOrDefault(menu => menu.IsAlive()) ?? CreateManagedMenu<T>();

    public T? CreateManagedMenu<T>()
        where T : Menu
    {
        var id = GetMenuID<T>();
        if (Registered(id) is not { } menu)
            return InstantiateMenu(id, "Unable to find prefab for menu") as T;

        if (menu.basics.InstanceMode != EMenuInstanceMode.Persistent)
            EngineLog.Info($"Did not create {id} as it was already instantiated!");
        return menu as T;
    }

    /// <summary>Unregisters and destroys a screen, without hiding it.</summary>
    public void UnloadMenu(Menu? menu)
    {
        // A screen that was unloaded before is no longer the registered one, so a repeated call
        // does nothing.
        if (menu is null || Registered(menu.ID) != menu)
            return;
        // Comes before the destruction because the object lasts until the frame ends, and a
        // request made meanwhile must get a new screen, not this one.
        Unregister(menu);
        Destroy(menu.SceneObject);
    }

    public void UnloadMenu<T>()
        where T : Menu => UnloadMenu(Registered(GetMenuID<T>()));

    public void HideThenUnload<T>()
        where T : Menu
    {
        var id = GetMenuID<T>();
        if (Registered(id) is not { } menu)
        {
            EngineLog.Info($"Unable to find menu with type {id}!");
            return;
        }

        // A transient screen unloads itself at the end of any hide.
        var mode = menu.basics.InstanceMode;
        // The callback runs once the screen is hidden, so a transition can play out before the
        // object goes.
        menu.Hide(mode == EMenuInstanceMode.Managed ? () => UnloadMenu(menu) : null);
        if (mode == EMenuInstanceMode.Persistent)
            EngineLog.Info($"Unable to unload {id} as it is in persistent mode!");
    }

    public void UnloadAllManagedMenus()
    {
        // MenusWhere returns a list of its own, so unloading can shrink menusInList during the
        // loop.
        foreach (var menu in MenusWhere(menu => menu.basics.InstanceMode == EMenuInstanceMode.Managed))
            UnloadMenu(menu);
    }

    /// <summary>
    /// Keeps what follows the last dot: A.B.Shop becomes Shop, and a Page nested in it becomes
    /// Shop+Page. Classes of the same name in two namespaces therefore share an ID.
    /// </summary>
    internal static string GetMenuID(Type type) => (type.FullName ?? type.Name).Split('.')[^1];

    private List<Menu> MenusWhere(Predicate<Menu> test) => menusInList.FindAll(menu => menu.IsAlive() && test(menu));

    /// <summary>The screen registered under an ID; one whose object was destroyed is forgotten here.</summary>
    private Menu? Registered(string id)
    {
        // A failed lookup leaves menu null, so an unknown ID returns here as well as a living
        // screen.
        if (!menusInDictionnary.TryGetValue(id, out var menu) || menu.IsAlive())
            return menu;
        Unregister(menu);
        return null;
    }

    private void RegisterChildMenus()
    {
        foreach (var menu in GetComponentsInChildren<Menu>(includeInactive: true))
        {
            // Of the screens placed below the manager only the persistent ones are kept; the
            // others are made from templates when asked for.
            if (menu.basics.InstanceMode == EMenuInstanceMode.Persistent)
                Register(menu);
            else
                Destroy(menu.SceneObject);
        }
    }

    private Menu? InstantiateMenu(string id, string failure)
    {
        if (GetMenuPrefab(id) is not { } prefab)
        {
            EngineLog.Error($"{failure} {id}!");
            return null;
        }

        var menu = Instantiate(prefab, Transform).GetComponent<Menu>();
        menu.SceneObject.Name = id;
        // The screen is registered under the ID of its class, not under the name asked for, so the
        // two must match for the next lookup to find it.
        return Register(menu);
    }

    private Menu Register(Menu menu)
    {
        if (Registered(menu.ID) is { } first)
        {
            WarnOfSurplus(menu.ID);
            Destroy(menu.SceneObject);
            return first;
        }

        menusInDictionnary.Add(menu.ID, menu);
        menusInList.Add(menu);
        (menu.Transform as RectTransform)?.AnchoredPosition = Vector2.Zero;
        // Comes after the registration because a screen shown at start runs its hooks here, and a
        // hook that asks for the screen must find it instead of making another.
        menu.Initialize();
        return menu;
    }

    private void Unregister(Menu menu)
    {
        menu.IsUnloaded = true;
        StopTransition(menu);
        _transitioners.Remove(menu);
        menusInDictionnary.Remove(menu.ID);
        menusInList.Remove(menu);
    }

    private static void WarnOfSurplus(string id) =>
        EngineLog.Warning($"There is a menu {id} already; the first one is kept.");
}
