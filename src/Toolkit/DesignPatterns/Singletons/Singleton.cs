using System.Reflection;
using QuillonTools.Core.Attributes;

namespace QuillonTools.Core.DesignPatterns;

/// <summary>A component of which one instance is registered, as its <see cref="SingletonAttribute"/> says.</summary>
[ScriptExecutionOrder(-1000)]
public class Singleton<T> : SceneBehaviour
    where T : Singleton<T>
{
    private static readonly SingletonAttribute Policy = typeof(T).GetCustomAttribute<SingletonAttribute>() ?? new();

    private static T? _instance;
    private static bool onApplicationQuit;

    /// <summary>
    /// The registered instance, found or created on first use. Where it may be missing (the class does not create
    /// itself, or the application is quitting) it is null: test it with <c>IsAlive()</c> there.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (!_instance.IsAlive())
                InstantiateInternal(null, null, forceCreate: false);
            return _instance!;
        }
    }

    /// <summary>Registers the newcomer; when there is no instance at all, adds one to the given object.</summary>
    public static void Instantiate(T? newcomer, SceneObject? sceneObject) =>
        InstantiateInternal(newcomer, sceneObject, forceCreate: true);

    protected virtual void OnInstantiate() { }

    /// <summary>Called when the registered instance is destroyed.</summary>
    protected virtual void OnUninstantiate() { }

    protected override void OnCreated()
    {
        if (_instance != this)
            InstantiateInternal((T)this, null, forceCreate: false);
    }

    protected override void OnDestroyed()
    {
        if (_instance != this)
            return;
        OnUninstantiate();
        _instance = null;
    }

    protected override void OnApplicationQuit() => onApplicationQuit = true;

    private static void InstantiateInternal(T? newcomer, SceneObject? sceneObject, bool forceCreate)
    {
        if (onApplicationQuit || (newcomer is not null && newcomer == _instance))
            return;

        var destroySceneObject = Policy.Destroy == DestroyMode.SceneObject;
        if (_instance.IsAlive())
        {
            if (Policy.MultipleInstance == MultipleInstanceMode.Ignore)
            {
                if (newcomer is not null)
                    Destroy(destroySceneObject ? newcomer.SceneObject : newcomer);
                return;
            }
            Uninstantiate(destroySceneObject);
        }

        _instance = newcomer.IsAlive() ? newcomer : FindAny<T>();
        if (_instance is null && (forceCreate || Policy.AutoCreate == AutoCreateMode.Enable))
            _instance = (sceneObject ?? new SceneObject(typeof(T).FullName!)).AddComponent<T>();

        if (_instance.IsAlive() && Policy.KeepOnSceneLoad == KeepOnSceneLoadMode.Enable)
            _instance.SceneObject.KeepAcrossScenes();
    }

    private static void Uninstantiate(bool destroySceneObject) =>
        Destroy(destroySceneObject ? _instance!.SceneObject : _instance!);
}
