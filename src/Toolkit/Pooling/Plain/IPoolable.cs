namespace KilnPooler;

/// <summary>A plain object that wants to hear what its <see cref="ObjectPool{T}"/> does with it.</summary>
public interface IPoolable
{
    void OnPoolCreate();

    void OnPoolGet();

    void OnPoolRelease();

    /// <summary>The pool is at its cap and hands this object out again while it is still in use.</summary>
    void OnPoolReuse();
}
