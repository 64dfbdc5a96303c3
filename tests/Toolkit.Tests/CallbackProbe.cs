namespace Toolkit.Tests;

/// <summary>A component that hosts routines and remembers where it was each time it was enabled.</summary>
public sealed class CallbackProbe : SceneBehaviour
{
    public List<Vector3> EnabledAt { get; } = [];

    protected override void OnEnabled() => EnabledAt.Add(Transform.Position);
}
