namespace Kiln;

/// <summary>How a blend between two cameras is paced.</summary>
public enum BlendStyle
{
    Cut,
    EaseInOut,
    EaseIn,
    EaseOut,
    Linear,
    Custom,
}
