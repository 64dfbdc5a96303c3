namespace QuillonTools.Core.DesignPatterns.Helpers;

/// <summary>Offers the engine's three update phases as events, for state machines that are no components.</summary>
public sealed class StateMachineUpdater : SingletonAutoInitialize<StateMachineUpdater>
{
    public event Action? OnUpdate;
    public event Action? OnFixedUpdate;
    public event Action? OnLateUpdate;

    protected override void OnFrame() => OnUpdate?.Invoke();

    protected override void OnPhysicsStep() => OnFixedUpdate?.Invoke();

    protected override void OnAfterFrame() => OnLateUpdate?.Invoke();
}
