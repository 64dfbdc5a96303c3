/*
 * Copies in two passes: CopyStructure builds the objects and components and notes each pair in
 * _copyOf, then CopyFields fills in the data. References can only be redirected once every twin
 * exists, since a field may point to an object further down the tree. Copy then joins the result
 * to its parent or the active scene, places it and activates it. Data assets have no tree and take
 * the shorter way through CopyAsset.
 */
namespace Kiln;

/// <summary>Copies objects by their serialised fields. References inside a copied tree point into the copy.</summary>
internal sealed class Copier
{
    private readonly Dictionary<KilnObject, KilnObject> _copyOf = [];
    private readonly List<(Component From, Component To)> _components = [];

    public static KilnObject Copy(KilnObject original, Transform? parent, (Vector3 At, Quaternion Turn)? placement)
    {
        if (!original.IsAlive())
            throw new ArgumentException("The object to copy is missing.", nameof(original));
        var copier = new Copier();
        if (original is DataAsset asset)
            return copier.CopyAsset(asset);

        var root = copier.CopyTree(original as SceneObject ?? ((Component)original).SceneObject);
        root.Name += "(Clone)";
        root.Join(parent, parent is null ? Scenes.Active : parent.SceneObject.Scene);
        // Follows the field copying in CopyTree, so that copied transform data cannot overwrite
        // the requested placement.
        if (placement is var (position, rotation))
            root.Transform.SetPositionAndRotation(position, rotation);
        // Activation waits until data, parent and placement are set, because it can set off
        // callbacks that read them.
        Activation.Refresh(root);
        parent?.AnnounceChildrenChanged();
        // Gives back the twin of what was passed in: for a component that is the copied component,
        // not its object, which the cast in Instantiate relies on.
        return copier._copyOf[original];
    }

    /// <summary>A copy that lies in no scene yet.</summary>
    public SceneObject CopyTree(SceneObject original)
    {
        var root = CopyStructure(original);
        foreach (var (from, to) in _components)
            CopyFields(from, to);
        return root;
    }

    private DataAsset CopyAsset(DataAsset original)
    {
        var copy = DataAsset.Construct(original.GetType());
        copy.Name = original.Name + "(Clone)";
        // The fields must be in place before FinishCreation, which runs OnCreated. As _copyOf is
        // empty here, references to other objects stay shared.
        CopyFields(original, copy);
        copy.FinishCreation();
        return copy;
    }

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name, original.Transform.GetType())
        {
            Layer = original.Layer,
            Tag = original.Tag,
        };
        copy.SetActive(original.ActiveSelf);
        _copyOf[original] = copy;
        foreach (var component in original.Components)
        {
            // The new object already has its transform, of the type given to the constructor, so
            // that one is paired instead of attached.
            var twin = component is Transform ? copy.Transform : copy.Attach(component.GetType());
            _copyOf[component] = twin;
            _components.Add((component, twin));
        }
        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject).Join(copy.Transform, null);
        return copy;
    }

    private void CopyFields(object from, object to)
    {
        // Plain fields are assigned as they are; the others go through CopyValue, so that the copy
        // gets its own containers and records.
        foreach (var field in SerializedFields.Of(from.GetType()))
            field.Set(to, field.IsPlain ? field.Get(from) : CopyValue(field.Get(from)));
    }

    public object? CopyValue(object? value)
    {
        switch (value)
        {
            case KilnObject reference:
                // A reference to a child inside the tree becomes the child's twin; one to an
                // outside asset is not in the map and is kept.
                return _copyOf.GetValueOrDefault(reference, reference);
            // Must come before the IList case: arrays are lists too, but have no parameterless
            // constructor and a fixed size.
            case Array items:
                var array = (Array)items.Clone();
                if (!SerializedFields.IsPlain(items.GetType().GetElementType()!))
                    for (var i = 0; i < array.Length; i++)
                        array.SetValue(CopyValue(items.GetValue(i)), i);
                return array;
            case IList items:
                var list = (IList)Activator.CreateInstance(items.GetType())!;
                foreach (var item in items)
                    list.Add(CopyValue(item));
                return list;
            case IDictionary entries:
                var map = (IDictionary)Activator.CreateInstance(entries.GetType())!;
                // Keys are reused as they are; only the values are copied.
                foreach (DictionaryEntry entry in entries)
                    map.Add(entry.Key, CopyValue(entry.Value));
                return map;
            case not null when SerializedFields.IsRecord(value.GetType()):
                var record = SerializedFields.CreateRecord(value.GetType());
                CopyFields(value, record);
                return record;
            default:
                return value;
        }
    }
}
