namespace Kiln;

/// <summary>Whether the machine is on a network.</summary>
public enum Reachability
{
    Offline,
    Connected,
}
