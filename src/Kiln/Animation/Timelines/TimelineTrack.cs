namespace Kiln;

/// <summary>One strand of a timeline.</summary>
[Serializable]
public abstract class TimelineTrack
{
    /// <summary>Tells the kinds of track apart for code that binds them.</summary>
    public abstract string Name { get; }

    /// <summary>The second at which the track has nothing more to do.</summary>
    public abstract float End { get; }

    /// <summary>Gives the track an object that it acts on but cannot refer to, since that lives in another scene.</summary>
    public virtual void Bind(KilnObject target) =>
        throw new InvalidOperationException($"A {Name} track takes no binding.");

    internal virtual void Prepare(Rig rig, Transform root) { }

    internal abstract void Show(float time);

    /// <summary>Acts on the moments after one time, up to and including another.</summary>
    internal virtual void Pass(float after, float until) { }

    /// <summary>The timeline has ended or was stopped.</summary>
    internal virtual void Release() { }
}
