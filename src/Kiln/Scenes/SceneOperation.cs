namespace Kiln;

/// <summary>A load or unload that goes on over the next frames, one stage a frame.</summary>
public sealed class SceneOperation
{
    private readonly IEnumerator<float> _stages;

    internal SceneOperation(IEnumerable<float> stages) => _stages = stages.GetEnumerator();

    public event Action? Completed;

    /// <summary>At most 0.9 until the operation is done.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    internal void Advance()
    {
        try
        {
            if (_stages.MoveNext())
            {
                Progress = _stages.Current;
                return;
            }
        }
        catch (Exception exception) when (EngineLog.IsSurvivable(exception))
        {
            EngineLog.Exception(exception);
        }
        Progress = 1f;
        IsDone = true;
        Engine.Raise(Completed);
    }
}
