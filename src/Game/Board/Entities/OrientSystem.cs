/// <summary>Turns transforms to their entities' orientations, on every second frame.</summary>
public static class OrientSystem
{
    public const int UPDATE_EVERY_N_FRAME = 2;

    /// <summary>
    /// Starts at -1 so that the very first update brings it to 0 and turns the entities.
    /// </summary>
    private static int _frameCounter = -1;

    public static List<IOrient> Entities { get; } = [];

    public static void Update(float dt)
    {
        // Runs 0, 1, 0, 1; only a 0 gets past the check below.
        _frameCounter = (_frameCounter + 1) % UPDATE_EVERY_N_FRAME;
        if (_frameCounter > 0)
            return;
        for (var i = 0; i < Entities.Count; i++)
        {
            if (!Entities[i].DisableOrientation)
                Entities[i].Transform.Rotation = Entities[i].Orientation;
        }
    }
}
