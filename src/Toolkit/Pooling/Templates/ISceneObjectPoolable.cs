namespace KilnPooler;

/// <summary>A component of a pooled template that wants to hear what its pool does.</summary>
public interface ISceneObjectPoolable
{
    void OnObjectCreated();

    /// <summary>The pool is at its cap and hands out a copy that was still in use.</summary>
    void OnObjectReused();
}
