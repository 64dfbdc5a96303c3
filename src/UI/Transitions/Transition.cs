namespace QuillonTools.Menus.Transitions;

/// <summary>
/// Animates a screen's body as the screen shows or hides. One asset may play for several screens at once, so it keeps
/// nothing of a run.
/// </summary>
public abstract class Transition : DataAsset
{
    /// <summary>Animates the screen and calls back at the end, unless it is stopped before.</summary>
    public abstract void Play(Menu menu, Action? callback);

    /// <summary>Stops the screen's transition and puts its body in the start pose.</summary>
    public abstract void SetToFrom(Menu menu);

    /// <summary>Stops the screen's transition and puts its body in the end pose.</summary>
    public abstract void SetToTo(Menu menu);
}
