namespace Kiln;

/// <summary>Tweens laid out on one time line and played as one tween.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _time;

    internal TweenSequence(KilnObject? target)
        : base(target, 0f) => WithEase(Ease.Linear);

    /// <summary>Plays a tween after all that is there.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays a tween from a time on. Give it its settings first; from here on the sequence drives it.</summary>
    public TweenSequence Insert(float time, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        tween.IsNested = true;
        _entries.Insert(_entries.FindLastIndex(entry => entry.Start <= time) + 1, new Entry(time, tween));
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    protected override void Apply(float progress)
    {
        float time = progress * Duration;
        bool rewinding = time < _time;
        _time = time;

        // Going back, later tweens are undone first, so that the earliest one on a value has the last word.
        for (int i = 0; i < _entries.Count && !HasEnded; i++)
        {
            Entry entry = _entries[rewinding ? _entries.Count - 1 - i : i];
            if (entry.Tween.IsActive)
                entry.Show(time);
            else if (!entry.Tween.HasEnded)
                Kill(); // Its target was destroyed, and what follows would count on that target.
        }
    }

    protected override void Ended(TweenEnd how)
    {
        foreach (Entry entry in _entries)
            entry.Tween.Kill();
    }

    private sealed class Entry(float start, Tween tween)
    {
        private bool _started;
        private bool _done;

        public float Start => start;

        public Tween Tween => tween;

        public void Show(float time)
        {
            bool started = time >= start;
            bool done = time >= start + tween.TotalDuration;
            if (done ? _done : !started && !_started)
                return;
            (_started, _done) = (started, done);
            tween.Show(done ? tween.TotalDuration : time - start);
            if (done)
                tween.RaiseCompleted();
        }
    }
}
