/*
 * Listens to the button only once the menu is fully shown; a press runs End, which hides the menu.
 */
using QuillonTools.Menus;

namespace Menus;

/// <summary>Base of the screens that their one button closes.</summary>
public abstract class OneButtonMenu<T> : Menu<T>
    where T : OneButtonMenu<T>
{
    [Serialized, Required]
    private Button _button = null!;

    protected virtual bool UnlocksButtonAtShow => true;

    public void End()
    {
        // Removed before hiding, so a second press during the hide does not call End again.
        _button.Clicked.RemoveAllListeners();
        Hide();
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        if (UnlocksButtonAtShow)
            _button.Interactable = true;
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        _button.Clicked.AddListener(End);
    }
}
