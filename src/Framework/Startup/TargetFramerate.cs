namespace QuillonFramework;

/// <summary>The frame rates that the app can aim for.</summary>
public enum TargetFramerate
{
    Fps30,
    Fps60,
}
