/*
 * Checks the order in which components are created, enabled, started, run and destroyed. Witness
 * components note each callback in one shared diary as name and event, and TakeDiary hands over
 * the notes so far and starts afresh. A test therefore often takes the diary once after its
 * set-up, so that the final comparison holds only what came later.
 */
namespace Kiln.Tests;

public class LifeCycleTests : EngineTest
{
    [Fact]
    public void Component_is_created_once_when_its_object_is_first_active()
    {
        var holder = new SceneObject("a");
        holder.SetActive(false);
        holder.AddComponent<Witness>();
        Host.Step();
        Assert.Equal("", Witness.TakeDiary());

        // Creation waited for this activation. Switching off and on again between two frames is
        // still told both times, but neither created nor started comes again.
        holder.SetActive(true);
        Host.Step();
        holder.SetActive(false);
        holder.SetActive(true);
        Host.Step();
        Assert.Equal("a.created a.enabled a.started a.frame a.disabled a.enabled a.frame", Witness.TakeDiary());
    }

    [Fact]
    public void Scene_wakes_by_execution_order_and_then_by_order_in_the_file()
    {
        AddContent("project", "{ asset: ProjectSettings, scenes: [one] }");
        AddContent(
            "one",
            """
            place:
              - { name: a, components: { Witness: } }
              - { name: b, components: { Witness: { enabled: false } } }
              - { name: c, components: { EarlyWitness: } }
            """
        );
        Scenes.Load(0);
        Host.Step();
        // Every component is created before the first is enabled. b is disabled, so it is created
        // and hears nothing more.
        Assert.Equal(
            "c.created a.created b.created c.enabled a.enabled c.started a.started c.frame a.frame",
            Witness.TakeDiary()
        );
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = new SceneObject("a").AddComponent<Witness>();
        var child = new SceneObject("b", parent.Transform).AddComponent<Witness>();
        Host.Step();
        Witness.TakeDiary();

        KilnObject.Destroy(parent.SceneObject);
        // Until the frame ends the doomed objects live and still get their frame, but a search no
        // longer finds them.
        Assert.True(child.IsAlive());
        Assert.Null(KilnObject.FindAny<Witness>());
        Host.Step();

        Assert.Equal("a.frame b.frame a.disabled b.disabled a.destroyed b.destroyed", Witness.TakeDiary());
        Assert.False(child.IsAlive() || child.SceneObject.IsAlive() || child.Transform.IsAlive());
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void Callback_may_disable_or_break_without_upsetting_the_others()
    {
        var (a, b, c) = (Add("a"), Add("b"), Add("c"));
        Host.Step();
        Witness.TakeDiary();
        // b comes after a in the same frame and must lose its turn at once, while the exception
        // must not cost c its own.
        a.WhenFrame = () =>
        {
            b.Enabled = false;
            throw new InvalidOperationException("broken on purpose");
        };
        ExpectError("broken on purpose");

        Host.Step();

        Assert.Equal("a.frame b.disabled c.frame", Witness.TakeDiary());
        Assert.True(c.IsActiveAndEnabled);
        static Witness Add(string name) => new SceneObject(name).AddComponent<Witness>();
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_shutdown_tells_before_it_destroys()
    {
        var box = new SceneObject("box");
        box.SetActive(false);
        var a = new SceneObject("a").AddComponent<Witness>();
        Witness.TakeDiary();

        a.Transform.SetParent(box.Transform);
        a.Transform.SetParent(null);
        Engine.Shutdown();

        // No frame is stepped here, so the diary has neither started nor frame entries.
        Assert.Equal("a.disabled a.enabled a.quit a.disabled a.destroyed", Witness.TakeDiary());
    }

    [Fact]
    public void Roster_skips_what_leaves_and_defers_what_arrives_during_a_walk()
    {
        var roster = new Roster<string>();
        Array.ForEach(["a", "b", "c"], roster.Add);
        var seen = "";
        foreach (var member in roster)
        {
            seen += member;
            roster.Remove("b");
            roster.Add("d");
        }
        foreach (var member in roster)
            seen += member;
        // The first walk sees a and c, the second a, c and d. Both passes of the first walk remove
        // b and add d, yet d appears once, so repeating either call changes nothing.
        Assert.Equal("acacd", seen);
    }
}
