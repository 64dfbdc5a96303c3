namespace Kiln;

/// <summary>Placed in a scene that loads behind a loading screen, tells a host that draws to do its slow preparing now.</summary>
public sealed class WarmUp : Component
{
    public static event Action? Requested;

    protected override void OnCreated() => Engine.Raise(Requested);
}
