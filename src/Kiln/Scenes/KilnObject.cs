namespace Kiln;

/// <summary>Anything the engine can copy and destroy: scene objects, components and data assets.</summary>
public abstract class KilnObject
{
    public virtual string Name { get; set; } = "";

    internal bool IsDestroyed { get; set; }

    /// <summary>Destruction has been asked for and happens at the end of the frame.</summary>
    internal bool IsDoomed { get; set; }

    /// <summary>Destroys the object at the end of the frame. Until then it is alive.</summary>
    public static void Destroy(KilnObject? target) => Destruction.Schedule(target);

    /// <summary>Destroys the object once the given scaled seconds have passed.</summary>
    public static void Destroy(KilnObject? target, float seconds) => Destruction.Schedule(target, seconds);

    public static void DestroyNow(KilnObject? target) => Destruction.Run(target);

    /// <summary>Copies an asset, or a scene object with all below it. A component brings its whole object.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : KilnObject => (T)Copier.Copy(original, parent, null);

    /// <summary>Copies an object and places the copy in the world before any of its callbacks run.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : KilnObject => (T)Copier.Copy(original, parent, (position, rotation));

    /// <summary>The first component of a kind in the loaded scenes that is not about to be destroyed.</summary>
    public static T? FindAny<T>(bool includeInactive = false)
        where T : class => Search<T>(includeInactive).FirstOrDefault();

    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class => [.. Search<T>(includeInactive)];

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Runs the last callbacks and takes the object out of the world.</summary>
    internal abstract void TearDown();

    private static IEnumerable<T> Search<T>(bool includeInactive) =>
        Scenes.Objects(includeInactive).SelectMany(o => o.Components).Where(c => !c.IsDoomed).OfType<T>();
}
