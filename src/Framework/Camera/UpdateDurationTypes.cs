namespace QuillonTools.CameraManager.Scripts;

/// <summary>In which direction the length of the live blend may be changed.</summary>
public enum UpdateDurationTypes
{
    Both,
    Shorter,
    Longer,
}
