/// <summary>When a trigger takes back what it showed.</summary>
public enum DeactivationMode
{
    OnExit,
    Delay,
    Never,
}
