/// <summary>What the 3D contact relays share: a tag filter, designer-wired events and an optional cooldown.</summary>
public abstract class TaggedRelay : SceneBehaviour
{
    public EventList OnEnter = new();
    public EventList OnExit = new();

    protected bool allowInOut = true;

    [Serialized]
    private float delay = 1.5f;

    /// <summary>Left empty, it lets every object pass.</summary>
    [Serialized]
    private string tagFilter = "";

    [Serialized]
    private bool waitDelay;

    public bool PassTagFilter(string tag) => tagFilter.Length == 0 || tag == tagFilter;

    protected bool Admits(SceneObject other) => allowInOut && PassTagFilter(other.Tag);

    /// <summary>The last step of a contact that passed.</summary>
    protected void Conclude(EventList events)
    {
        events.Invoke();
        if (!waitDelay)
            return;
        allowInOut = false;
        this.Delay(delay, () => allowInOut = true);
    }
}
