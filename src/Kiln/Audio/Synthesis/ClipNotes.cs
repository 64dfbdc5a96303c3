namespace Kiln;

/// <summary>Every layer of a clip with its notes rendered, kept in an arena of their own until this is disposed.</summary>
internal sealed class ClipNotes : IDisposable
{
    private readonly NoteArena _arena;

    public ClipNotes(AudioClip clip)
    {
        var rooms = clip.Layers.Select(layer => LayerPlayer.RoomFor(layer, clip.SecondsPerBeat)).ToArray();
        _arena = new NoteArena(rooms.Sum(room => room.All), rooms.Sum(room => (long)room.Longest));
        long[] scratch = [0, .. rooms.Select(room => (long)room.Longest)];
        for (int i = 1; i < scratch.Length; i++)
            scratch[i] += scratch[i - 1];

        // Each layer draws on a random stream of its own, so the layers come out the same whatever thread renders them.
        Layers = new LayerPlayer[clip.Layers.Count];
        try
        {
            Parallel.For(
                0,
                Layers.Length,
                i =>
                    Layers[i] = new LayerPlayer(
                        clip.Layers[i],
                        clip.SecondsPerBeat,
                        new RandomStream(i + 1),
                        _arena.Scratch(scratch[i], rooms[i].Longest),
                        _arena
                    )
            );
        }
        catch
        {
            // A layer that fails leaves no one to dispose of the arena: it would wait for the finalizer, which may be far.
            _arena.Dispose();
            throw;
        }
    }

    public LayerPlayer[] Layers { get; }

    public void Dispose() => _arena.Dispose();
}
