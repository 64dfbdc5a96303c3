namespace QuillonTools.MobileDebugger;

/// <summary>How the debug overlay looks and behaves.</summary>
public sealed class Settings : DataAsset
{
    /// <summary>Who gets the mailed report. It comes from the environment, like the rest of the mail's settings.</summary>
    [NonSerialized]
    public string LogReceiver = Environment.GetEnvironmentVariable("TILTWOOD_MAIL_RECIPIENT") ?? "";

    /// <summary>The button of the closed window is invisible, but can still be pressed.</summary>
    public bool HideButton;

    public bool HideFPS;

    /// <summary>The game stands still while the window is open.</summary>
    public bool FreezeTime = true;

    public bool ShowTime = true;
    public bool ShowTrace = true;
    public Sprite[] Palettes = [];
    public Color FrontColor;
    public Color BackColor;
    public Color DarkColor;
    public Font? BasicFont;

    /// <summary>Scales the inspector's cells and fonts.</summary>
    [Range(0.25f, 1.25f)]
    public float Size = 0.75f;

    public float HeaderFontSize = 21;
    public float ParagraphFontSize = 12;
}
