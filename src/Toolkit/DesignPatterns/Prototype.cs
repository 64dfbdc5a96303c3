namespace QuillonTools.Core.DesignPatterns;

/// <summary>A UI element that hides itself, hands out clones in its place, and keeps those that come back.</summary>
[Requires<RectTransform>]
public abstract class Prototype<T> : SceneBehaviour
    where T : Prototype<T>
{
    private readonly List<T> poolClones = [];
    private T? clonedFrom;

    public bool IsOriginal => clonedFrom is null;

    /// <summary>The object at the top of the chain of clones.</summary>
    public T Original => clonedFrom?.Original ?? (T)this;

    /// <summary>Shows a clone: the one that came back last, or a new one beside this object.</summary>
    public T Clone()
    {
        T clone;
        if (poolClones.Count > 0)
        {
            clone = poolClones[^1];
            poolClones.RemoveAt(poolClones.Count - 1);
        }
        else
        {
            // Copying brings the local placement, the anchors, the pivot and the size along.
            clone = Instantiate((T)this, Transform.Parent);
            clone.clonedFrom = (T)this;
        }
        clone.SceneObject.SetActive(true);
        clone.OnClone();
        return clone;
    }

    /// <summary>Hides a clone and gives it back to its original.</summary>
    public void Unclone()
    {
        // Listed twice, one clone would later be handed to two users at once.
        if (IsOriginal || Original.poolClones.Contains(this))
            return;
        SceneObject.SetActive(false);
        OnUnclone();
        Original.poolClones.Add((T)this);
    }

    protected override void OnStarted()
    {
        if (IsOriginal)
            SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        foreach (var clone in poolClones)
            Destroy(clone.SceneObject);
    }

    protected abstract void OnClone();

    protected abstract void OnUnclone();
}
