/// <summary>Runs events as its renderer comes into a camera's picture and leaves the last one.</summary>
[Requires<Renderer>]
public sealed class VisibleTrigger : SceneBehaviour
{
    public EventList BecameVisible = new();
    public EventList BecameInvisible = new();

    protected override void OnBecameVisible() => BecameVisible.Invoke();

    protected override void OnBecameInvisible() => BecameInvisible.Invoke();
}
