namespace SmarterKiln;

/// <summary>Which way a <see cref="Timer"/> counts.</summary>
public enum TimerType
{
    Up,
    Down,
}
