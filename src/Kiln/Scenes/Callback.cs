namespace Kiln;

/// <summary>The moments at which the engine calls a component.</summary>
internal enum Callback
{
    Created,
    Enabled,
    Started,
    Frame,
    AfterFrame,
    PhysicsStep,
    ParentChanged,
    ChildrenChanged,
    Disabled,
    Destroyed,
    Focus,
    Pause,
    Quit,
}
