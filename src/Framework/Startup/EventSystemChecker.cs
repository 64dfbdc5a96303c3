namespace QuillonFramework;

/// <summary>Makes sure that the UI has an event system.</summary>
public static class EventSystemChecker
{
    private const string EVENT_SYSTEM_NAME = "EventSystem";

    public static void Check()
    {
        if (EventSystem.Current.IsAlive())
            return;

        var holder = new SceneObject(EVENT_SYSTEM_NAME);
        holder.AddComponent<EventSystem>();
        holder.AddComponent<PointerInputModule>();
    }
}
