/*
 * Shows a number and changes it by a fixed step at each click. Load labels and binds the two
 * buttons, whose clicks go through Count to Edit, which writes the field and then raises Edited to
 * refresh the text. Tick refreshes it as well, so changes made by the game show too.
 */
namespace QuillonTools.MobileDebugger;

/// <summary>The row of a number that two buttons lower and raise by a step.</summary>
public sealed class CounterAgent : Agent
{
    [Required]
    public Image BackwardImage = null!,
        ForwardImage = null!;

    [Required]
    public Button BackwardButton = null!,
        ForwardButton = null!;

    [Required]
    public Label BackwardText = null!,
        ForwardText = null!,
        CurrentText = null!;

    public float step;

    public void Load(float step)
    {
        base.Load();
        this.step = step;
        BackwardText.Text = $"-{step}";
        ForwardText.Text = $"+{step}";
        // This assignment drops the handlers added earlier, so others must be added after Load.
        Edited = ShowValue;
        Bind(BackwardButton, -1);
        Bind(ForwardButton, 1);
    }

    public override void Settings(Settings s)
    {
        base.Settings(s);
        BackwardImage.Color = s.BackColor;
        ForwardImage.Color = s.FrontColor;
    }

    public override void Tick()
    {
        // Without a living target the text keeps the last number, and the base decides whether the
        // row goes.
        if (Valid())
            ShowValue();
        base.Tick();
    }

    private void ShowValue() => CurrentText.Text = $"{Value()}";

    private void Bind(Button button, int sign)
    {
        // Clearing first keeps a second Load from making each click count twice.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() => Count(sign));
    }

    private void Count(int sign)
    {
        switch (Value())
        {
            case float number:
                Edit(number + sign * step);
                break;
            case int whole:
                // The step is rounded for whole numbers: 2.6 changes them by 3, and 0.4 rounds to
                // 0 and changes nothing. Values of other types are left alone.
                Edit(whole + sign * Maths.RoundToInt(step));
                break;
        }
    }
}
