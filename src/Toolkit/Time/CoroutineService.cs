using KilnPooler;
using QuillonTools.Core.DesignPatterns;

/// <summary>
/// Hosts the routines and delays that must outlive scene loads and whoever asked for them. Once the application is
/// quitting there is no service: nothing starts, and the handles are null.
/// </summary>
[Singleton(KeepOnSceneLoadMode.Enable, MultipleInstanceMode.Ignore, AutoCreateMode.Enable, DestroyMode.SceneObject)]
public sealed class CoroutineService : Singleton<CoroutineService>
{
    public static Routine? Start(IEnumerator routine) => Instance?.StartRoutine(routine);

    public static void Stop(Routine? handle) => handle?.Stop();

    public static void StopAll() => Instance?.StopAllRoutines();

    /// <summary>Runs an action after some scaled seconds, and never within this frame.</summary>
    public static Routine? Delay(float seconds, Action? action) => Start(DelayCoroutine(seconds, action));

    public static Routine? DelayOneFrame(Action? action) => Start(DelayOneFrameCoroutine(action));

    public static IEnumerator DelayCoroutine(float seconds, Action? action) => Delayer.Delay(seconds, action);

    public static IEnumerator DelayOneFrameCoroutine(Action? action) => Delayer.DelayOneFrame(action);

    /// <summary>Returns a pooled copy after some scaled seconds, unless it has been destroyed meanwhile.</summary>
    public static Routine? ReleaseWithDelay(float seconds, SceneObject copy) => Delay(seconds, copy.Release);

    /// <summary>Returns a component's pooled object after some scaled seconds, unless the component is gone.</summary>
    public static Routine? ReleaseWithDelay(float seconds, Component copy) =>
        Delay(
            seconds,
            () =>
            {
                if (copy.IsAlive())
                    copy.SceneObject.Release();
            }
        );

    protected override void OnDestroyed()
    {
        StopAllRoutines();
        base.OnDestroyed();
    }
}
