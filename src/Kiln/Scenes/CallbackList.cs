namespace Kiln;

/// <summary>The enabled components that have one callback, by execution order and then by order of enabling.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly List<(Component Component, int Spell)> _entries = [];
    private readonly List<(Component Component, int Spell)> _arrivals = [];

    public bool HasArrivals => _arrivals.Count > 0;

    /// <summary>Lists a component until it is disabled. One that arrives during a run waits for the next.</summary>
    public void Add(Component component) => _arrivals.Add((component, component.Spell));

    public void Run()
    {
        if (HasArrivals)
            Admit();

        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var (component, spell) = _entries[i];
            if (component.Spell != spell)
                continue;
            if (callback == Callback.Started)
                component.IsStarted = true;
            else if (kept++ != i)
                _entries[kept - 1] = (component, spell);
            component.Call(callback);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    private void Admit()
    {
        foreach (var arrival in _arrivals)
        {
            var at = _entries.Count;
            while (at > 0 && _entries[at - 1].Component.Kind.Order > arrival.Component.Kind.Order)
                at--;
            _entries.Insert(at, arrival);
        }
        _arrivals.Clear();
    }
}
