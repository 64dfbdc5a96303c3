using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>
/// Room for the notes of one render, and for each layer's work on them, outside the collected heap. It is handed back
/// whole the moment the render ends, so a render leaves no garbage behind: the game makes too little garbage of its own
/// for a collection to come soon, and a forced one would hold the sound device's thread.
/// </summary>
internal sealed unsafe class NoteArena : IDisposable
{
    /// <summary>
    /// A block this large is mapped from the system by every allocator, and goes straight back when it is freed: a
    /// smaller one can stay, freed but held, in the pool of the thread that asked for it. Only what is used of it takes
    /// memory.
    /// </summary>
    private const long SMALLEST_BLOCK = 40_000_000;

    private static int _live;

    private readonly long _room;
    private byte* _start;
    private long _used;

    /// <param name="samples">The samples of all the notes.</param>
    /// <param name="scratch">The floats of all the layers' room to work in.</param>
    public NoteArena(long samples, long scratch)
    {
        // The floats come first, where the block's own alignment suits them.
        _used = scratch * sizeof(float);
        _room = _used + samples * sizeof(short);
        _start = (byte*)NativeMemory.Alloc((nuint)Math.Max(_room, SMALLEST_BLOCK));
        Interlocked.Increment(ref _live);
    }

    /// <summary>The blocks that have been taken from the system and not yet handed back.</summary>
    public static int Live => Volatile.Read(ref _live);

    ~NoteArena() => Free();

    /// <summary>A place for so many samples. Any thread may ask.</summary>
    public Slot Take(int samples)
    {
        long used = Interlocked.Add(ref _used, samples * sizeof(short));
        if (used > _room)
            throw new InvalidOperationException($"A render asked for {used} bytes of {_room}.");
        return new Slot(used - samples * sizeof(short), samples);
    }

    public Span<short> this[Slot slot] => new(At(slot.Offset), slot.Length);

    /// <summary>Room to work in, so many floats from the start of the floats that were asked for.</summary>
    public Span<float> Scratch(long from, int floats) => new(At(from * sizeof(float)), floats);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private byte* At(long offset)
    {
        ObjectDisposedException.ThrowIf(_start is null, this);
        return _start + offset;
    }

    private void Free()
    {
        if (_start is null)
            return;
        NativeMemory.Free(_start);
        _start = null;
        Interlocked.Decrement(ref _live);
    }

    /// <summary>Where one note's samples lie in the arena, counted in bytes from its start.</summary>
    public readonly record struct Slot(long Offset, int Length);
}
