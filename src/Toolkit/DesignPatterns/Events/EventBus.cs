using QuillonTools.Core.DesignPatterns.Helpers;

namespace QuillonTools.Core.DesignPatterns;

/// <summary>Event objects, and a hub that hands out one of them for each event class.</summary>
public static class EventBus
{
    private static readonly EventBusHub eventBusHub = new();

    /// <summary>The one event object of this class, created on first use.</summary>
    public static T Get<T>()
        where T : BaseEventBusAction, new() => eventBusHub.Get<T>();

    /// <summary>An event without arguments.</summary>
    public abstract class EventBusAction : BaseEventBusAction
    {
        private Action? callback;

        public void AddListener(Action handler) => callback += handler;

        public void RemoveListener(Action handler) => callback -= handler;

        public void RemoveAllListener() => callback = null;

        public void Invoke() => callback?.Invoke();
    }

    /// <summary>An event with one argument.</summary>
    public abstract class EventBusAction<T> : BaseEventBusAction
    {
        private Action<T>? callback;

        public void AddListener(Action<T> handler) => callback += handler;

        public void RemoveListener(Action<T> handler) => callback -= handler;

        public void RemoveAllListener() => callback = null;

        public void Invoke(T argument) => callback?.Invoke(argument);
    }

    /// <summary>Keeps one event object for each event class.</summary>
    public sealed class EventBusHub
    {
        private readonly Dictionary<Type, BaseEventBusAction> eventBusActions = [];

        public T Get<T>()
            where T : BaseEventBusAction, new() =>
            eventBusActions.TryGetValue(typeof(T), out var action) ? (T)action : Bind<T>();

        private T Bind<T>()
            where T : BaseEventBusAction, new() => (T)Bind(typeof(T));

        private BaseEventBusAction Bind(Type type)
        {
            if (eventBusActions.TryGetValue(type, out var existing))
            {
                EngineLog.Error($"EventBusAction already registered for type {type.FullName}");
                return existing;
            }
            return eventBusActions[type] = (BaseEventBusAction)Activator.CreateInstance(type)!;
        }
    }
}
