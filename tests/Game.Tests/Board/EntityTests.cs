/*
 * Checks that an EntityUpdater drives entities according to the interfaces they implement. Drifter
 * moves and turns through its transform, while Slider3D moves a kinematic body. The tests spawn
 * the updater first, add such an entity and step the host.
 */
namespace Game.Tests;

public sealed class EntityTests : EngineTest
{
    private const string Updater = "components: { EntityUpdater: }";

    [Fact]
    public void Entity_is_moved_once_a_frame_and_turned_every_second_one_while_it_is_enabled()
    {
        Spawn(Updater);
        // A second updater must remove itself, or entities would move twice a frame.
        var second = Spawn(Updater);
        var drifter = new SceneObject("Drifter").AddComponent<Drifter>();

        var turns = new List<float>();
        for (var frame = 1; frame <= 4; frame++)
        {
            drifter.Orientation = Rotations.AboutZ(10f * frame);
            Host.Step();
            turns.Add(MathF.Round(Rotations.ToEuler(drifter.Transform.Rotation).Z));
        }
        drifter.Enabled = false;
        Host.Step(3);

        Assert.False(second.IsAlive());
        // The wanted angles are 10, 20, 30 and 40, but turning happens on frames one and three, so
        // 20 and 40 are not seen.
        Assert.Equal([10f, 10f, 30f, 30f], turns);
        // Four frames of movement count; the three steps after disabling add nothing.
        Assert.Equal(4f * Time.Delta * drifter.Velocity.X, drifter.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void Body_is_moved_through_the_physics()
    {
        Spawn(Updater);
        var body = Spawn<Body3D>("components: { Body3D: { isKinematic: true } }");
        body.SceneObject.AddComponent<Slider3D>();

        Host.Run(1f);

        Assert.Equal(2f, body.Position.Y, 0.1f);
    }

    private sealed class Drifter : Entity, IMove, IOrient
    {
        public Vector3 Velocity => new(6f, 0f, 0f);

        public bool DisableOrientation => false;

        public Quaternion Orientation { get; set; }
    }

    private sealed class Slider3D : Entity, IPhysicMove
    {
        public Body3D Rbody => GetComponent<Body3D>();

        public Vector3 Velocity => new(0f, 2f, 0f);
    }
}
