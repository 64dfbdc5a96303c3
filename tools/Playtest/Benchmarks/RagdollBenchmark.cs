/*
 * Measures the same host step in three stages: before the ragdoll exists, while its bodies are
 * kinematic, and once they are dynamic. The bodies are a trunk at z -1 and four limbs placed on
 * it, beside a wide floor that fills z 0 to 1. The stages build on one another, so their order has
 * to stay.
 */
namespace Playtest;

/// <summary>What a physics step costs with a ragdoll of five bodies, while it is posed and while it tumbles.</summary>
public sealed class RagdollBenchmark : IBenchmark
{
    private const string Limb = """
        components:
          Body3D: { isKinematic: true }
          CapsuleCollider3D: { center: [0, 0.5, 0], radius: 0.2, height: 1 }
          RagdollJoint:
        """;

    private const string Scene = """
        components: { BoxCollider3D: { center: [0, 0, 0.5], size: [500, 500, 1] } }
        place:
          - at: [0, 0, -1]
            components: { Body3D: { isKinematic: true }, BoxCollider3D: }
            place:
              - { template: bench/limb, at: [0.5, 0], rotation: -90 }
              - { template: bench/limb, at: [-0.5, 0], rotation: 90 }
              - { template: bench/limb, at: [0.3, -0.5], rotation: 180 }
              - { template: bench/limb, at: [-0.3, -0.5], rotation: 180 }
        """;

    public string Name => "ragdoll";

    public bool UsesGameContent => true;

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        // The scene's limbs name this template, so it has to be there before bench/ragdoll is
        // loaded.
        ContentLibrary.AddText("bench/limb", Limb);
        ContentLibrary.AddText("bench/ragdoll", Scene);
        // One fixed step to a frame, so a frame's figure is a step's figure.
        host.FrameSeconds = Time.FixedStep;
        yield return Measure.Microseconds("step without 3D bodies", () => host.Step());

        var limbs = KilnObject
            .Instantiate(ContentLibrary.Load<SceneObject>("bench/ragdoll"))
            .GetComponentsInChildren<Body3D>();
        yield return Measure.Microseconds("step with a posed ragdoll", () => host.Step());

        Array.ForEach(limbs, limb => limb.IsKinematic = false);
        yield return Measure.Microseconds("step with a tumbling ragdoll", Tumble);
        yield return Measure.AllocatedBytes("which allocates", Tumble);

        void Tumble()
        {
            // Every 240 frames a push away from the floor and back towards the middle keeps the
            // bodies moving: at x 2, y 0 it is (-200, 0, -10000).
            if (Time.FrameCount % 240 == 0)
                limbs[0].AddForce(new Vector3(-limbs[0].Position.XY * 100f, -10_000f));
            host.Step();
        }
    }
}
