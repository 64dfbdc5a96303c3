/*
 * Keeps the parent and child links that form the tree, with the ways to reorder, search and move
 * within it. SetParent drives a move: it hands the relinking to the object's Join, which calls
 * back into Link and keeps the scene's roots in step, then restores the world placement and sends
 * the callbacks. Link changes both ends of the relation without a callback and marks the world
 * placement stale.
 */
namespace Kiln;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>The place among the parent's children; later ones are drawn over earlier ones in the UI.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            Parent._children.Remove(this);
            // The removal has already shortened the list, so its count is the last valid place:
            // among 3 children, int.MaxValue is clamped to 2.
            Parent._children.Insert(Math.Clamp(value, 0, Parent.ChildCount), this);
            Parent.AnnounceChildrenChanged();
        }
    }

    public Transform GetChild(int index) => _children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A descendant by its path of names, such as "Model/Cap", active or not.</summary>
    public Transform? Find(string path)
    {
        var found = this;
        // An empty path gives this transform; once a step finds nothing, null carries through the
        // rest.
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            found = name switch
            {
                "." => found,
                ".." => found?.Parent,
                _ => found?._children.Find(child => child.Name == name),
            };
        return found;
    }

    /// <summary>True for the other transform itself too.</summary>
    public bool IsChildOf(Transform other) => this == other || (Parent?.IsChildOf(other) ?? false);

    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{Name} cannot be placed below itself.");

        // Read before Join, since relinking makes these values stale and they would then be
        // computed under the new parent.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var oldParent = Parent;
        SceneObject.Join(parent, (parent?.SceneObject ?? SceneObject).Scene);
        if (keepWorld)
        {
            SetPositionAndRotation(position, rotation);
            LocalScale = parent is null ? scale : Divide(scale, parent.WorldScale);
        }

        Activation.Refresh(SceneObject);
        Activation.Announce(SceneObject, Callback.ParentChanged, wholeTree: true);
        oldParent?.AnnounceChildrenChanged();
        parent?.AnnounceChildrenChanged();
    }

    internal void Link(Transform? parent)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Invalidate();
    }

    internal void AnnounceChildrenChanged() =>
        Activation.Announce(SceneObject, Callback.ChildrenChanged, wholeTree: false);

    /// <summary>Takes another transform's placement, parent and children.</summary>
    internal void TakeOver(Transform old)
    {
        // Taking the old one's slot in place keeps the sibling order, which Link would lose by
        // adding at the end.
        if ((Parent = old.Parent) is not null)
            Parent._children[old.SiblingIndex] = this;
        // A copy is walked because Link removes the child from the old list.
        foreach (var child in old._children.ToArray())
            child.Link(this);
        (LocalPosition, LocalRotation, LocalScale) = (old.LocalPosition, old.LocalRotation, old.LocalScale);
    }
}
