namespace QuillonTools.Menus.Utils;

/// <summary>Base of the components that give an engine button a feel and a meaning.</summary>
[Requires<Button>]
public abstract class ButtonBehaviour : SceneBehaviour
{
    public bool IsInteractable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    private Button Button => field ??= GetComponent<Button>();

    protected override void OnCreated() => Button.Clicked.AddListener(OnTapped);

    protected abstract void OnTapped();
}
