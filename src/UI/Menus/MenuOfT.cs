namespace QuillonTools.Menus;

/// <summary>Base of a game's screens: gives each class an <see cref="Instance"/> that is made on first use.</summary>
public abstract class Menu<T> : Menu
    where T : Menu<T>
{
    private static T? _instance;

    /// <summary>The screen. It is null only while there is no menu manager, or no template of the class.</summary>
    public static T Instance
    {
        get
        {
            if (!_instance.IsAlive() || _instance.IsUnloaded)
                _instance = MenuManager.Exists ? MenuManager.Instance.CreateManagedMenu<T>() : null;
            return _instance!;
        }
    }

    /// <summary>The screen when it has been made and not unloaded; unlike <see cref="Instance"/>, never makes it.</summary>
    public static T? Loaded => _instance.IsAlive() && !_instance.IsUnloaded ? _instance : null;

    protected override void OnCreated() => _instance = (T)this;
}
