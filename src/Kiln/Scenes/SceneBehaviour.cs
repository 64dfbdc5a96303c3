namespace Kiln;

/// <summary>The base of the game's components: one that can run routines and hear of contacts.</summary>
public abstract partial class SceneBehaviour : Component
{
    /// <summary>Routines remember this number and are over once it has changed.</summary>
    internal int RoutineEra { get; private set; }

    /// <summary>Runs the first step at once. Nothing starts on an inactive object.</summary>
    public Routine? StartRoutine(IEnumerator steps) =>
        this.IsAlive() && SceneObject.ActiveInHierarchy ? RoutineRunner.Start(this, steps) : null;

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineEra++;

    /// <summary>Calls a parameterless method of this component by its name, after the given scaled seconds.</summary>
    public void Invoke(string methodName, float seconds)
    {
        if (NamedCall.Find(GetType(), methodName, parameterCount: 0) is { } method)
            StartRoutine(CallLater(() => NamedCall.Run(method, this), seconds));
        else
            EngineLog.Error($"{this} has no method {methodName} to invoke.");
    }

    internal override void Abandon() => StopAllRoutines();

    private static IEnumerator CallLater(Action call, float seconds)
    {
        yield return WaitFor.Seconds(seconds);
        call();
    }
}
