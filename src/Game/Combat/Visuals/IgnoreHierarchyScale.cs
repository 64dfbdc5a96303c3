/// <summary>Keeps its object at size 1 in the world, whatever the scale of the parent it had when it was enabled.</summary>
public sealed class IgnoreHierarchyScale : SceneBehaviour
{
    private readonly Vector3 _scale = Vector3.One;
    private Transform? _parent;

    protected override void OnEnabled() => _parent = Transform.Parent;

    protected override void OnFrame()
    {
        // No scale makes up for a parent that has none.
        if (_parent.IsAlive() && _parent.WorldScale is { X: not 0f, Y: not 0f, Z: not 0f } inherited)
            Transform.LocalScale = _scale / inherited;
    }
}
