using QuillonTools.Core.Attributes;

namespace QuillonTools.Core.DesignPatterns;

/// <summary>A component that gets a persistent object of its own before the first scene.</summary>
public class SingletonAutoInitialize : SceneBehaviour
{
    [BeforeFirstScene]
    public static void OnBeforeSceneLoad()
    {
        foreach (var type in ConcreteClasses.Below<SingletonAutoInitialize>())
        {
            var sceneObject = new SceneObject(type.FullName!);
            sceneObject.AddComponent(type);
            sceneObject.KeepAcrossScenes();
        }
    }
}

/// <summary>A <see cref="SingletonAutoInitialize"/> whose last created component is its <see cref="Instance"/>.</summary>
[ScriptExecutionOrder(-1100)]
public abstract class SingletonAutoInitialize<T> : SingletonAutoInitialize
    where T : SingletonAutoInitialize<T>
{
    private static T? _instance;

    /// <summary>The registered component; null only before the start-up scan has run.</summary>
    public static T Instance => _instance!;

    protected override void OnCreated() => _instance = (T)this;
}
