namespace Kiln;

/// <summary>A clip tied to the parts of one object.</summary>
internal sealed class BoundClip(float duration, bool loops)
{
    private readonly List<(Track Track, Channel Channel, KeyMode Mode)> _tracks = [];
    private readonly List<(float Time, SceneObject Receiver, string Method)> _events = [];

    public float Duration => duration;

    public bool Loops => loops;

    public void Add(Track track, Channel channel, KeyMode mode) => _tracks.Add((track, channel, mode));

    public void Add(float fraction, SceneObject receiver, string method) =>
        _events.Insert(_events.FindLastIndex(other => other.Time <= fraction) + 1, (fraction, receiver, method));

    /// <summary>Drives the channels with the pose so many seconds in.</summary>
    public void Sample(double seconds)
    {
        float fraction = (float)(loops ? seconds / duration % 1 : Math.Min(seconds / duration, 1));
        foreach ((Track track, Channel channel, KeyMode mode) in _tracks)
            channel.Drive(track.Evaluate(fraction, channel.Kind == ChannelKind.Flag), track.Axis, mode);
    }

    /// <summary>Makes the calls that lie after one time, up to and including another.</summary>
    public void RaiseEvents(double after, double until)
    {
        int firstLoop = loops ? Math.Max(0, (int)(after / duration)) : 0;
        int lastLoop = loops ? (int)(until / duration) : 0;
        for (int loop = firstLoop; loop <= lastLoop; loop++)
        {
            foreach ((float fraction, SceneObject receiver, string method) in _events)
            {
                double time = (loop + (double)fraction) * duration;
                if (time > after && time <= until)
                    AnimationEvents.Send(receiver, method);
            }
        }
    }
}
