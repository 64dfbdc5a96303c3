/*
 * Keeps one list per callback, which Component.Refresh fills through Enlist at each enabling.
 * Nothing is taken out on disabling: the changed Spell makes the lists drop the old entry on their
 * next run. Each frame or step call first empties Starting and then runs its own list.
 */
namespace Kiln;

/// <summary>Calls the components that have a per-frame or per-step callback; idle ones are never visited.</summary>
internal static class ComponentLoop
{
    private static readonly CallbackList Starting = new(Callback.Started);
    private static readonly CallbackList Frames = new(Callback.Frame);
    private static readonly CallbackList AfterFrames = new(Callback.AfterFrame);
    private static readonly CallbackList Steps = new(Callback.PhysicsStep);

    public static void Enlist(Component component)
    {
        var kind = component.Kind;
        // IsStarted outlives a disabling, so enabling again does not start the component twice.
        if (kind.HasStarted && !component.IsStarted)
            Starting.Add(component);
        if (kind.HasFrame)
            Frames.Add(component);
        if (kind.HasAfterFrame)
            AfterFrames.Add(component);
        if (kind.HasPhysicsStep)
            Steps.Add(component);
    }

    public static void Frame() => StartAndRun(Frames);

    public static void AfterFrame() => StartAndRun(AfterFrames);

    public static void PhysicsStep() => StartAndRun(Steps);

    /// <summary>Tells every created component of an active object about an application event.</summary>
    public static void Broadcast(Callback callback, bool flag = false)
    {
        // FindAll returns an array, so callbacks may create or destroy objects; those destroyed
        // meanwhile are skipped by the check.
        foreach (var component in KilnObject.FindAll<Component>().OrderBy(c => c.Kind.Order))
            if (component.IsAlive() && component.IsCreated)
                component.Call(callback, flag);
    }

    private static void StartAndRun(CallbackList list)
    {
        // One OnStarted may enable another component, which arrives during the run, so this
        // repeats until none is waiting.
        while (Starting.HasArrivals)
            Starting.Run();
        list.Run();
    }
}
