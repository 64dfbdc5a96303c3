/// <summary>Something that can be taken off the board, with its death effects or without.</summary>
public interface IDestroyable
{
    event Action? ReleasedWithContext;

    event Action? ReleasedNoContext;

    bool IsPooled { get; }

    void DestroyWithContext();

    void ForceDestroy();
}
