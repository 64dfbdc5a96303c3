/*
 * Checks 3D bodies in a world where gravity pulls along positive z, so that up is negative z and
 * the floor's surface lies at z = 0. The constructor puts the physics settings in place before a
 * test spawns anything. Each test then spawns bodies from text, acts on them, lets Host run and
 * compares the outcome with a value worked out by hand. Those values rest on a physics step of
 * 1/240 second.
 */
namespace Kiln.Tests;

public sealed class Physics3DTests : EngineTest
{
    /// <summary>
    /// The box is one thick and centred at z = 0.5, which puts the face that things land on at z =
    /// 0.
    /// </summary>
    private const string Floor =
        "{ name: Floor, at: [0, 0, 0.5], components: { BoxCollider3D: { size: [60, 60, 1] } } }";

    public Physics3DTests() => AddContent("settings/physics", "{ asset: PhysicsSettings, gravity3D: [0, 0, 30] }");

    [Fact]
    public void Released_body_falls_through_a_trigger_and_rests_on_the_floor()
    {
        Spawn(Floor);
        var zone = Spawn("{ name: Zone, at: [0, 0, -3], components: { BoxCollider3D: { isTrigger: true } } }")
            .AddComponent<ContactLog>();
        var part = Spawn<Body3D>(
            "{ name: Part, at: [0, 0, -6], components: { Body3D: { isKinematic: true }, SphereCollider3D: { center: [0, 0, 1] }, ContactLog: } }"
        );
        // While it is kinematic the body must ignore gravity, so it has not moved when it is
        // released.
        Host.Run(0.5f);
        Assert.Equal(-6f, part.Position.Z);

        part.IsKinematic = false;
        Host.Run(3f);

        var log = part.GetComponent<ContactLog>();
        // The sphere's centre is 1 below the body's origin and its radius is 0.5, so the origin
        // rests at 0 - 0.5 - 1 = -1.5.
        Assert.Equal(-1.5f, part.Transform.Position.Z, 0.03f);
        // The exact list also proves that each event came once and in this order; a bounce that
        // landed again would add a line.
        Assert.Equal(["enter Zone", "leave Zone", "hit Floor"], log.Lines);
        Assert.Equal(["enter Part", "leave Part"], zone.Lines);
        Assert.True(zone.Stays > 0);
        // The normal points out of the floor towards the part, which is up and therefore negative.
        Assert.Equal(-1f, log.Last3D.Normal.Z, 0.01f);
        Assert.Equal(0f, log.Last3D.Point.Z, 0.1f);
    }

    /// <summary>
    /// The push fades with the distance to the collider's nearest point, not to its centre. At x =
    /// 1.5 that point is 1 away, so 2400 * (1 - 1/4) / 2 / 240 = 3.75; at x = 5 it is 4.5 away,
    /// beyond the radius of 4.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3.75f)]
    [InlineData(3.5f, 1.25f)]
    [InlineData(5f, 0f)]
    public void Explosion_pushes_for_one_step_and_fades_with_the_distance(float x, float speed)
    {
        var body = Spawn<Body3D>(
            $"{{ at: [{x}, 0], components: {{ Body3D: {{ usesGravity: false, mass: 2 }}, SphereCollider3D: }} }}"
        );

        body.AddExplosionForce(2400f, Vector3.Zero, 4f);
        // Several steps pass, so a force that lasted longer than one of them would show as a
        // higher speed.
        Host.Step(5);

        Assert.Equal(speed, body.Velocity.X, 0.02f);
    }

    [Fact]
    public void Body_without_a_collider_takes_force_and_torque()
    {
        var body = Spawn<Body3D>("components: { Body3D: { usesGravity: false, angularDrag: 0 } }");

        // A force of 240 on a mass of 1 for one step of 1/240 second gives 1 unit a second, hence
        // 1 unit after a second. The torque likewise gives 1 radian a second, or 57.3 degrees.
        body.AddForce(new(0f, 240f, 0f));
        body.AddTorque(new(0f, 0f, 240f));
        Host.Run(1f);

        Assert.Equal(1f, body.Position.Y, 0.01f);
        Assert.Equal(57.3f, Rotations.ToEuler(body.Transform.Rotation).Z, 0.5f);
    }

    [Fact]
    public void Kinematic_move_pushes_what_lies_in_the_way()
    {
        var pusher = Spawn<Body3D>("components: { Body3D: { isKinematic: true }, BoxCollider3D: }");
        var pushed = Spawn<Body3D>(
            "{ at: [1.5, 0], components: { Body3D: { usesGravity: false }, SphereCollider3D: } }"
        );
        // One frame per physics step gives every step its own move; with longer frames the pusher
        // would cover less ground per step.
        Host.FrameSeconds = Time.FixedStep;

        for (var step = 0; step < 240; step++)
        {
            // This is a speed of 3 units a second, so 240 steps make one second and 3 units.
            pusher.MovePosition(pusher.Position + new Vector3(3f * Time.FixedStep, 0f, 0f));
            Host.Step();
        }

        Assert.Equal(3f, pusher.Position.X, 0.01f);
        Assert.Equal(3f, pushed.Velocity.X, 0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ragdoll_is_thrown_holds_together_settles_and_can_be_used_again(bool projection)
    {
        Spawn(Floor);
        // The doubled dollar sign leaves single braces to the content and fills in only double
        // ones. The flag is spelled out because a bool would be written with a capital letter.
        AddContent(
            "limb",
            $$"""
            components:
              Body3D: { isKinematic: true, angularDrag: 2 }
              CapsuleCollider3D: { center: [0, 0.5, 0], radius: 0.3, height: 1.2, isTrigger: true }
              RagdollJoint: { usesProjection: {{(projection ? "true" : "false")}} }
            """
        );
        var trunk = Spawn<Body3D>(
            """
            at: [0, 0, -2]
            components: { Body3D: { isKinematic: true, angularDrag: 2 }, BoxCollider3D: { isTrigger: true } }
            place:
              - { template: limb, name: Arm, at: [0.4, 0], rotation: -90, place: [{ template: limb, name: Hand, at: [0, 1] }] }
              - { template: limb, at: [-0.4, 0], rotation: 90 }
            """
        );
        // The trunk itself comes first in this list, followed by its three limbs. The pose is
        // stored by the same index, so the two must stay in step.
        var limbs = trunk.GetComponentsInChildren<Body3D>();
        var pose = limbs.Select(limb => (limb.Transform.LocalPosition, limb.Transform.LocalRotation)).ToArray();

        // The second round proves that a ragdoll put back into its pose can be thrown again.
        for (var life = 0; life < 2; life++)
        {
            SetLimp(true);
            // The blast comes from negative y, so the body is expected to fly towards positive y.
            Array.ForEach(limbs, limb => limb.AddExplosionForce(2500f, new(0.3f, -1f, -1.5f), 4f));
            Host.Run(6f);

            Assert.InRange(trunk.Position.Y, 1f, 20f);
            // Above the surface at 0 and no higher than 1.2 means that the limbs lie on the floor
            // and have not sunk through it.
            Assert.All(limbs, limb => Assert.InRange(limb.Position.Z, -1.2f, 0f));
            Assert.All(limbs, limb => Assert.InRange(limb.Velocity.Length(), 0f, 0.2f));
            // Starts at 1 because the trunk hangs on no joint and is free to travel.
            for (var i = 1; i < limbs.Length; i++)
            {
                Assert.InRange(Vector3.Distance(limbs[i].Transform.LocalPosition, pose[i].LocalPosition), 0f, 0.05f);
                // A dot product above 0.7 keeps each limb within about 45 degrees of the direction
                // it started in.
                Assert.True(
                    Vector3.Dot(
                        limbs[i].Transform.LocalRotation.Rotate(Vector3.UnitY),
                        pose[i].LocalRotation.Rotate(Vector3.UnitY)
                    ) > 0.7f
                );
            }

            // The bodies turn kinematic before the pose is restored, so that neither gravity nor
            // leftover speed moves them away from it during the five steps.
            SetLimp(false);
            for (var i = 0; i < limbs.Length; i++)
                (limbs[i].Transform.LocalPosition, limbs[i].Transform.LocalRotation) = pose[i];
            Host.Step(5);
            Assert.Equal(new Vector3(0f, 0f, -2f), trunk.Position);
        }

        // Switches both flags together: a limp limb is moved by forces and is solid, a posed one
        // is kinematic and only a trigger.
        void SetLimp(bool limp)
        {
            foreach (var limb in limbs)
                (limb.IsKinematic, limb.GetComponent<Collider3D>().IsTrigger) = (!limp, !limp);
        }
    }

    [Fact]
    public void Thrown_part_can_shrink_to_nothing_and_be_destroyed()
    {
        Spawn(Floor);
        var part = Spawn<Body3D>("{ at: [0, 0, -1], components: { Body3D: , BoxCollider3D: } }");

        part.Transform.TweenScale(Vector3.Zero, 1f);
        Host.Run(2f);
        // As the box shrinks its centre sinks to the floor's surface, so the body ends near z = 0.
        Assert.InRange(part.Position.Z, -0.1f, 0.05f);

        KilnObject.Destroy(part.SceneObject);
        // These steps only have to run through without an error once the body of no size is gone.
        Host.Step(3);
    }
}
