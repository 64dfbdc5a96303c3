using System.Reflection;

namespace QuillonTools.Core.DesignPatterns;

/// <summary>A data asset that is loaded by its resource name before the first scene.</summary>
public abstract class SingletonDataAsset : DataAsset
{
    public const string RESOURCES_FOLDER = "_Game/Resources/";

    /// <summary>Registers this asset as its class's instance.</summary>
    public abstract void Initialize();

    [BeforeFirstScene]
    public static void OnBeforeSceneLoad()
    {
        foreach (var type in ConcreteClasses.Below<SingletonDataAsset>())
        {
            if (type.GetCustomAttribute<SingletonDataAssetAttribute>() is { } resource)
                Resources.Load<SingletonDataAsset>(resource.Filename)?.Initialize();
        }
    }
}

/// <summary>A <see cref="SingletonDataAsset"/> that is reached through a static <see cref="Instance"/>.</summary>
public class SingletonDataAsset<T> : SingletonDataAsset
    where T : SingletonDataAsset<T>
{
    public new const string RESOURCES_FOLDER = SingletonDataAsset.RESOURCES_FOLDER;

    private static T? instance;

    /// <summary>The loaded asset. The game's content provides each one; without its resource this is null.</summary>
    public static T Instance => instance!;

    public override void Initialize() => instance = (T)this;
}
