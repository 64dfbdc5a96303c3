/// <summary>Records which items were laid out along a spline, and how. It does nothing while the game runs.</summary>
public sealed class SplineItemCreator : SceneBehaviour
{
    [Serialized]
    internal Spline? _spline;

    [Serialized]
    internal SceneObject? _itemPrefab;

    [Serialized]
    internal int _itemCount = 3;

    [Serialized]
    internal Vector3 _offsetPosition;

    [Serialized]
    internal SceneObject[] _items = [];
}
