namespace QuillonTools.MobileDebugger;

/// <summary>The row of a flag. It shows the value at load and the user's presses.</summary>
public sealed class ToggleAgent : Agent
{
    public Image? Back;

    [Required]
    public NiceToggle NiceToggle = null!;

    public override void Load()
    {
        base.Load();
        NiceToggle.Initialize(Valid() && Value() is true);
        NiceToggle.pressed += isOn => Edit(isOn);
    }
}
