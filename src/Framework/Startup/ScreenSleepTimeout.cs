namespace QuillonFramework;

/// <summary>Whether the screen may sleep while the app runs.</summary>
public enum ScreenSleepTimeout
{
    NeverSleep,
    SystemSettings,
}
