/// <summary>What the 3D contact relays share: a tag filter, designer-wired events and an optional cooldown.</summary>
public abstract class TaggedRelay : SceneBehaviour
{
    public EventList OnEnter = new();
    public EventList OnExit = new();

    [Serialized]
    private float delay = 1.5f;

    /// <summary>Left empty, it lets every object pass.</summary>
    [Serialized]
    private string tagFilter = "";

    [Serialized]
    private bool waitDelay;

    // A time rather than a delay, which would die with the object and leave the gate shut if it were switched off.
    private double closedUntil = double.NegativeInfinity;

    public bool PassTagFilter(string tag) => tagFilter.Length == 0 || tag == tagFilter;

    protected bool Admits(SceneObject other) => Time.PreciseNow >= closedUntil && PassTagFilter(other.Tag);

    /// <summary>The last step of a contact that passed.</summary>
    protected void Conclude(EventList events)
    {
        events.Invoke();
        if (waitDelay)
            closedUntil = Time.PreciseNow + delay;
    }
}
