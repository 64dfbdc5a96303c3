namespace QuillonFramework;

/// <summary>
/// A named chain of steps. Only one is current at a time: constructing a sequence ends the current one, though steps of
/// that one which are still waiting are not cancelled.
/// </summary>
public class FrameworkSequence
{
    private const bool ALLOW_MULTIPLE_SEQUENCE = false;

    private readonly List<FrameworkHandler> _handlers = [];

    public FrameworkSequence(string? name)
    {
        Name = string.IsNullOrEmpty(name) ? "Default" : name;
        if (!ALLOW_MULTIPLE_SEQUENCE && LastSequence is { } previous)
        {
            EngineLog.Warning(
                "[Framework] Interrupt previous sequence because another one has started, "
                    + $"current = {Name}, previous = {previous.Name}"
            );
            previous.Stop();
        }
    }

    /// <summary>Raised at every stop, so a displaced sequence that later runs to its end raises it twice.</summary>
    public event Action? End;

    /// <summary>The sequence that is current.</summary>
    public static FrameworkSequence? LastSequence { get; private set; }

    public string Name { get; }

    public FrameworkSequence Next(FrameworkHandler handler) => Insert(_handlers.Count, handler);

    public FrameworkSequence Insert(int index, FrameworkHandler handler)
    {
        _handlers.Insert(index, handler);
        ProcessHandlers();
        return this;
    }

    /// <summary>Inserts a step after the first step of exactly that type.</summary>
    public FrameworkSequence InsertAfter(Type type, FrameworkHandler handler) => InsertBeside(type, 1, handler);

    /// <summary>Inserts a step before the first step of exactly that type.</summary>
    public FrameworkSequence InsertBefore(Type type, FrameworkHandler handler) => InsertBeside(type, 0, handler);

    /// <summary>Takes over the steps of another sequence.</summary>
    public FrameworkSequence Concat(FrameworkSequence sequence)
    {
        _handlers.AddRange(sequence._handlers);
        ProcessHandlers();
        return this;
    }

    public void Start()
    {
        LastSequence = this;
        if (_handlers.Count > 0)
            _handlers[0].Execute();
    }

    private FrameworkSequence InsertBeside(Type type, int offset, FrameworkHandler handler)
    {
        var index = _handlers.FindIndex(step => step.GetType() == type);
        if (index >= 0)
            return Insert(index + offset, handler);

        EngineLog.Error("[Framework] Cant insert handler because specified type is not found");
        return this;
    }

    private void ProcessHandlers()
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            if (i + 1 < _handlers.Count)
                _handlers[i].SetNext(_handlers[i + 1]);
            _handlers[i].Ended = OnHandlerEnded;
            _handlers[i].Interrupted = Interrupt;
        }
    }

    private void OnHandlerEnded(FrameworkHandler handler, bool hasNext)
    {
        if (!hasNext)
            Stop();
    }

    private void Interrupt(FrameworkHandler interruptedHandler)
    {
        for (var i = _handlers.IndexOf(interruptedHandler); i < _handlers.Count; i++)
            _handlers[i].OnSequenceInterrupted();
        EngineLog.Info($"Sequence {Name} has been interrupted");
        Stop();
    }

    private void Stop()
    {
        End?.Invoke();
        LastSequence = null;
    }
}
