namespace QuillonTools.CameraManager.Scripts;

/// <summary>How the strength of a <see cref="Shake"/> rises and falls.</summary>
public enum SmoothTypes
{
    Constant,
    EaseIn,
    EaseOut,
    EaseInOut,
}
