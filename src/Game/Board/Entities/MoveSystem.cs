/// <summary>Moves transforms by their entities' velocities.</summary>
public static class MoveSystem
{
    public static List<IMove> Entities { get; } = [];

    public static void Update(float dt)
    {
        // Count is read afresh at each step, so an entity that joins mid-loop moves too.
        for (var i = 0; i < Entities.Count; i++)
            Entities[i].Transform.Position += Entities[i].Velocity * dt;
    }
}
