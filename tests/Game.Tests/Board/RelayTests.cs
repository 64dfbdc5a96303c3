/*
 * Checks the trigger and collision relays by dropping named, tagged bodies on them in simulated 3D
 * physics. The constructor sets gravity along positive Z, so what Drop spawns at Z -2 falls onto a
 * relay at the origin. Handlers collect names, which the tests compare once the simulated time has
 * passed.
 */
namespace Game.Tests;

public sealed class RelayTests : EngineTest
{
    public RelayTests() => AddContent("settings/physics", "{ asset: PhysicsSettings, gravity3D: [0, 0, 30] }");

    [Fact]
    public void Trigger_passes_its_tag_only_and_its_cooldown_holds_back_all_but_stays()
    {
        // Rock A fails the tag filter. B enters and starts the two-second cooldown, so C, dropped
        // 0.7 seconds later, is only heard staying. Two drops and the extra second make 2.4
        // seconds, enough for D to enter.
        var relay = Spawn<GenericTrigger>(
            "components: { BoxCollider3D: { isTrigger: true }, GenericTrigger: { tagFilter: Loot, waitDelay: true, delay: 2 } }"
        );
        var (entered, stayed, wired) = (new List<string>(), new SortedSet<string>(), 0);
        relay.OnEnterTrigger += other => entered.Add(other.Name);
        relay.OnStayTrigger += other => stayed.Add(other.Name);
        relay.OnEnter.AddListener(() => wired++);

        Drop("A", "Rock");
        Drop("B", "Loot");
        Drop("C", "Loot");
        Host.Run(1f);
        // Set only now, so that B and C live long enough to be heard staying.
        relay.DestroyOnEnter = true;
        var last = Drop("D", "Loot");

        Assert.Equal(["B", "D"], entered);
        Assert.Equal(["B", "C"], stayed.Take(2));
        Assert.Equal(2, wired);
        Assert.False(last.IsAlive());
    }

    [Fact]
    public void Trigger_switched_off_during_its_cooldown_opens_again()
    {
        var relay = Spawn<GenericTrigger>(
            "components: { BoxCollider3D: { isTrigger: true }, GenericTrigger: { waitDelay: true, delay: 1 } }"
        );
        List<string> entered = [];
        relay.OnEnterTrigger += other => entered.Add(other.Name);
        Drop("A", "Rock");
        // Only 0.7 seconds have passed since A was dropped, so the one-second cooldown is still
        // running here.
        relay.SceneObject.SetActive(false);
        Host.Run(1f);
        relay.SceneObject.SetActive(true);

        Drop("B", "Rock");
        Assert.Equal(["A", "B"], entered);
    }

    [Fact]
    public void Collision_relay_can_be_switched_off_while_a_hit_box_hears_everything()
    {
        var relay = Spawn<GenericCollision>(
            "components: { BoxCollider3D: { size: [9, 9, 1] }, GenericCollision: {}, Hitbox: {} }"
        );
        var (relayed, heard) = (new SortedSet<string>(), new SortedSet<string>());
        relay.OnEnterCollider += collision => relayed.Add(collision.SceneObject.Name);
        relay.GetComponent<Hitbox>().Collided += collision => heard.Add(collision.SceneObject.Name);

        // A leaves the scene so that it doesn't lie where B comes down.
        Drop("A", "Rock").SetActive(false);
        relay.IsActive = false;
        Drop("B", "Rock");

        Assert.Equal(["A"], relayed);
        Assert.Equal(["A", "B"], heard);
    }

    private SceneObject Drop(string name, string tag)
    {
        var thing = Spawn(
            $"{{ name: {name}, tag: {tag}, at: [0, 0, -2], components: {{ Body3D: {{}}, SphereCollider3D: {{}} }} }}"
        );
        // Falls up to 0.5 * 30 * 0.7² = 7.35 units, so contact has happened by the time this
        // returns.
        Host.Run(0.7f);
        return thing;
    }
}
