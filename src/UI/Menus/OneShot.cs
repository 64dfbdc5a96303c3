namespace QuillonTools.Menus;

/// <summary>Callbacks that are kept to be run once.</summary>
public static class OneShot
{
    /// <summary>Clears the field before the call, so that the callback may store its successor there.</summary>
    public static void Run(ref Action? callback)
    {
        var pending = callback;
        callback = null;
        pending?.Invoke();
    }
}
