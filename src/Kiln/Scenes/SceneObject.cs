namespace Kiln;

/// <summary>A named place in a scene's tree that carries components. A template is one that lies in no scene.</summary>
public sealed partial class SceneObject : KilnObject
{
    private readonly List<Component> _components = [];
    private bool _isEnding;

    /// <summary>Makes an empty, active object under a parent, or at the top of the active scene.</summary>
    public SceneObject(string name = "New Object", Transform? parent = null)
        : this(name, typeof(Transform)) => Enter(parent);

    /// <summary>Makes an object outside every scene, where no callback runs.</summary>
    internal SceneObject(string name, Type transformType)
    {
        Name = name;
        Transform = (Transform)Attach(transformType);
    }

    public Transform Transform { get; private set; }

    /// <summary>The scene that holds the object; none for a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The transform first, then the others in the order in which they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Makes an object whose transform is of a special kind, such as a UI rectangle.</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform
    {
        var created = new SceneObject(name, typeof(TTransform));
        created.Enter(parent);
        return created;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        Activation.Refresh(this);
    }

    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component after those it requires. A kind of transform takes the present one's place.</summary>
    public Component AddComponent(Type type)
    {
        if (type.IsAssignableTo(typeof(Transform)))
            return type.IsInstanceOfType(Transform) ? Transform : ReplaceTransform(type);
        AddRequired(type);
        var component = Attach(type);
        component.Create();
        component.Refresh();
        return component;
    }

    /// <summary>Keeps the object through scene loads. One that has a parent in a loaded scene leaves that parent.</summary>
    public void KeepAcrossScenes() => MoveToScene(Scenes.Persistent);

    public void MoveToScene(Scene scene)
    {
        if (Scene == scene || Scene is null)
            return;
        Transform.SetParent(null);
        Scene.RemoveRoot(this);
        scene.AddRoot(this);
        SetScene(scene);
    }

    internal void AddRequired(Type type)
    {
        foreach (var required in ComponentKind.Of(type).Required)
            if (required.IsClass && !required.IsAbstract && FindComponent(required) is null)
                AddComponent(required);
    }

    /// <summary>Adds a bare component: nothing that it requires, and no callback.</summary>
    internal Component Attach(Type type)
    {
        var component = Construct(type);
        _components.Add(component);
        return component;
    }

    internal void Forget(Component component) => _components.Remove(component);

    /// <summary>Brings an object that was built outside the scenes into one, and wakes it.</summary>
    internal void Enter(Transform? parent)
    {
        Join(parent, parent is null ? Scenes.Active : parent.SceneObject.Scene);
        Activation.Refresh(this);
        parent?.AnnounceChildrenChanged();
    }

    /// <summary>Links the object under a parent, or as a root of a scene, without any callback.</summary>
    internal void Join(Transform? parent, Scene? scene)
    {
        if (Transform.Parent is null)
            Scene?.RemoveRoot(this);
        Transform.Link(parent);
        if (parent is null)
            scene?.AddRoot(this);
        SetScene(scene);
    }

    /// <summary>Brings the flag of this object and those below it up to date, listing the components it concerns.</summary>
    internal void SpreadActivity(List<Component> affected)
    {
        var above = Transform.Parent?.SceneObject.ActiveInHierarchy ?? Scene is not null;
        var active = above && ActiveSelf && !_isEnding;
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        affected.AddRange(_components);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SpreadActivity(affected);
    }

    internal override void TearDown() => TearDownAll([this]);

    /// <summary>Destroys several trees as one: all are disabled, then all are told, and only then are they dead.</summary>
    internal static void TearDownAll(ReadOnlySpan<SceneObject> roots)
    {
        foreach (var root in roots)
            root._isEnding = root.IsDoomed = true;
        Activation.Refresh(roots);

        var tree = new List<SceneObject>();
        foreach (var root in roots)
            tree.AddRange(root.Tree());
        var components = tree.SelectMany(o => o._components).ToArray();
        foreach (var component in components)
            component.End();

        foreach (var root in roots)
        {
            var parent = root.Transform.Parent;
            root.Join(null, null);
            parent?.AnnounceChildrenChanged();
        }
        foreach (var component in components)
            component.IsDestroyed = true;
        foreach (var member in tree)
            member.IsDestroyed = true;
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SetScene(scene);
    }

    private Component Construct(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.SceneObject = this;
        component.Kind = ComponentKind.Of(type);
        return component;
    }

    private Transform ReplaceTransform(Type type)
    {
        var old = Transform;
        _components[0] = Transform = (Transform)Construct(type);
        Transform.TakeOver(old);
        old.End();
        old.IsDestroyed = true;
        Transform.Create();
        Transform.Refresh();
        return Transform;
    }
}
