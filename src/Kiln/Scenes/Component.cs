namespace Kiln;

/// <summary>One piece of a scene object's data or behaviour, driven by the engine's callbacks.</summary>
public abstract partial class Component : KilnObject
{
    [Serialized]
    private bool _enabled = true;

    private bool _isEnded;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True from <see cref="OnEnabled"/> until <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal ComponentKind Kind { get; set; } = null!;

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>Changes at every enabling and disabling, which retires the entries in the callback lists.</summary>
    internal int Spell { get; private set; }

    /// <summary>Runs once, when the object is first active, after its data is filled in; also while disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the component's first frame or physics step.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>The object, or one above it, was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, went or changed its place among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only on a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>The object stopped being active, or the component is going: end what runs on its behalf.</summary>
    internal virtual void Abandon() { }

    internal void Create()
    {
        if (IsCreated || _isEnded || !SceneObject.ActiveInHierarchy)
            return;
        IsCreated = true;
        if (Kind.Hears3DTriggers)
            Triggers3D.Introduce(this);
        Call(Callback.Created);
    }

    /// <summary>Enables or disables the component when it no longer matches its flag and its object.</summary>
    internal void Refresh()
    {
        var shouldRun = _enabled && IsCreated && !_isEnded && SceneObject.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = shouldRun;
        Spell++;
        if (shouldRun)
            ComponentLoop.Enlist(this);
        Call(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    /// <summary>Runs the last callbacks; the component stays alive for those of its neighbours.</summary>
    internal void End()
    {
        if (_isEnded)
            return;
        _isEnded = true;
        Refresh();
        if (IsCreated)
            Call(Callback.Destroyed);
        Abandon();
    }

    internal override void TearDown()
    {
        if (this is Transform)
            throw new InvalidOperationException($"The transform of {Name} can only go with its object.");
        End();
        IsDestroyed = true;
        SceneObject.Forget(this);
    }

    internal void Call(Callback callback, bool flag = false)
    {
        try
        {
            // csharpier-ignore
            switch (callback)
            {
                case Callback.Created: OnCreated(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.Started: OnStarted(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.AfterFrame: OnAfterFrame(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.ParentChanged: OnParentChanged(); break;
                case Callback.ChildrenChanged: OnChildrenChanged(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
                case Callback.Focus: OnApplicationFocus(flag); break;
                case Callback.Pause: OnApplicationPause(flag); break;
                case Callback.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception) when (EngineLog.IsSurvivable(exception))
        {
            EngineLog.Exception(exception);
        }
    }
}
