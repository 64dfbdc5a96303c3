namespace Kiln;

/// <summary>An event whose listeners come from content first and then from code.</summary>
[Serializable]
public sealed class EventList
{
    [Serialized]
    private List<EventCall> _calls = [];

    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    /// <summary>Removes the listeners that code added; those from content stay.</summary>
    public void RemoveAllListeners() => _listeners = null;

    public void Invoke()
    {
        foreach (var call in _calls)
            call.Run<object?>(null);
        _listeners?.Invoke();
    }

    [Shorthand]
    private static EventList From(List<EventCall> calls) => new() { _calls = calls };
}

/// <summary>An <see cref="EventList"/> that passes a value.</summary>
[Serializable]
public sealed class EventList<T>
{
    [Serialized]
    private List<EventCall> _calls = [];

    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void Invoke(T value)
    {
        foreach (var call in _calls)
            call.Run(value);
        _listeners?.Invoke(value);
    }

    [Shorthand]
    private static EventList<T> From(List<EventCall> calls) => new() { _calls = calls };
}
