using System.Runtime.ExceptionServices;

namespace Kiln;

/// <summary>Starts the engine and runs its frames. A host owns the clock, and draws between frames if it likes.</summary>
public static class Engine
{
    public static string Version => typeof(Engine).Assembly.GetName().Version!.ToString(3);

    /// <exception cref="ContentException">The project's settings cannot be read.</exception>
    public static void Configure(EngineOptions options)
    {
        foreach (var assembly in options.Assemblies)
            TypeCatalog.Include(assembly);
        if (options.DataFolder is not null)
            Application.DataFolder = options.DataFolder;
        Chance.Seed(options.Seed ?? BitConverter.ToInt64(Guid.NewGuid().ToByteArray()));
        ContentLibrary.Open(options.ContentFolder);
        Time.FixedStep = 1f / ProjectSettings.Current.PhysicsStepsPerSecond;
    }

    /// <summary>Holds the data folder, runs the start-up hooks and loads the first scene.</summary>
    /// <exception cref="ContentException">Something that they need cannot be read.</exception>
    /// <exception cref="DataFolderLockException">Another launch plays on the data folder, or it cannot be locked.</exception>
    public static void Launch()
    {
        try
        {
            DataFolderLock.Hold();
            RunStartupHooks();
            Scenes.Load(0);
        }
        catch (Exception carrier) when (Unwrapped(carrier) is { } content)
        {
            ExceptionDispatchInfo.Throw(content);
        }
    }

    public static void RunStartupHooks()
    {
        var hooks = TypeCatalog.MethodsWith<BeforeFirstSceneAttribute>().OrderBy(hook => hook.Attribute.Order);
        foreach (var (method, _) in hooks)
            method.CreateDelegate<Action>()();
    }

    /// <exception cref="ContentException">Broken content was met in the frame.</exception>
    public static void Frame(float realSeconds)
    {
        try
        {
            Advance(realSeconds);
        }
        catch (Exception carrier) when (Unwrapped(carrier) is { } content)
        {
            ExceptionDispatchInfo.Throw(content);
        }
    }

    private static void Advance(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        Scenes.AdvanceOperations();

        Input.BeginFrame();

        while (Time.NextPhysicsStep())
            PhysicsStep();

        Physics.Interpolate(Time.StepBlend);

        ComponentLoop.Frame();

        Tweens.Frame();

        RoutineRunner.Frame();

        Animator.Frame();
        TimelinePlayer.Frame();

        ComponentLoop.AfterFrame();

        ParticleSystem.Frame();

        AudioSystem.Advance();

        Layout.Flush();

        Visibility.Frame();
        RoutineRunner.EndOfFrame();
        Destruction.Flush();
    }

    /// <summary>Tells the components that the application ends, destroys every object and frees the data folder.</summary>
    public static void Shutdown()
    {
        Application.AnnounceQuit();
        Scenes.Clear();
        // Last, because the components may still save as they hear of the end.
        DataFolderLock.Release();
    }

    // Broken content ends the game with its errors, as the hosts show them, whatever wrapped it on its way out.
    private static ContentException? Unwrapped(Exception exception) =>
        exception is ContentException ? null : ContentException.Within(exception);

    internal static void Raise(Action? listeners) => Raise(listeners, static listener => listener());

    /// <summary>Calls each listener of an engine event, so that one that throws does not stop the others.</summary>
    internal static void Raise<T>(T? listeners, Action<T> call)
        where T : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                call(listener);
            }
            catch (Exception exception) when (EngineLog.IsSurvivable(exception))
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private static void PhysicsStep()
    {
        ComponentLoop.PhysicsStep();

        Tweens.PhysicsStep();

        Physics.Step(Time.FixedStep);

        RoutineRunner.PhysicsStep();
    }
}
