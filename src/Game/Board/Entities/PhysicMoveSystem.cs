/// <summary>Moves 3D bodies by their entities' velocities, through the physics.</summary>
public static class PhysicMoveSystem
{
    public static List<IPhysicMove> Entities { get; } = [];

    public static void Update(float dt)
    {
        for (var i = 0; i < Entities.Count; i++)
            Entities[i].Rbody.MovePosition(Entities[i].Rbody.Position + Entities[i].Velocity * dt);
    }
}
