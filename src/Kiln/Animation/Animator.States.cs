/*
 * Chooses and plays the states of one animator. Each frame Advance starts the machine if needed,
 * lets Steer enter at most one other state, moves the clocks, samples the clip, commits the rig
 * and last raises the events passed. Changes of state go through Enter, which resets the clock and
 * begins the fade. A null state means that nothing plays, and it counts as Idle.
 */
namespace Kiln;

// The animator rests in the first state whose condition holds, else in Idle. Triggers lead away from there for a while.
public sealed partial class Animator
{
    private static readonly RandomStream Stagger = new(2);

    private readonly Rig _rig = new();
    private State[]? _states;
    private State? _current;
    /// <summary>
    /// The resting choice last acted on. A trigger leaves it alone, so Steer can tell whether the
    /// choice has changed since.
    /// </summary>
    private State? _resting;
    private bool _started;

    /// <summary>Whether the current state was reached from a trigger, not from the resting state.</summary>
    private bool _away;
    private double _time;
    /// <summary>
    /// The clip time up to which events have been raised, so that none is raised twice.
    /// </summary>
    private double _eventsRaisedUntil;
    private float _fadeLength;
    private float _fadeTime;

    /// <summary>The name of the state that is playing or being faded to.</summary>
    public string CurrentState => _current?.Name ?? AnimatorGraph.IdleState;

    /// <summary>How far the current state has come: 1 at its end, and counting on from there.</summary>
    public float Progress => _current is null ? 0f : (float)(_time / _current.Clip.Duration);

    /// <summary>
    /// False at once for a fade of length 0, which also keeps Advance from dividing by 0.
    /// </summary>
    public bool IsFading => _fadeTime < _fadeLength;

    private State[] States
    {
        get
        {
            if (_states is null)
            {
                _states = Bind(_rig);
                _rig.LogProblems();
            }
            return _states;
        }
    }

    /// <summary>Enters a state as its trigger would, whatever is playing.</summary>
    public void Play(string state, float fade = 0f)
    {
        // Idle is accepted even when the graph does not list it.
        if (Find(state) is null && state != AnimatorGraph.IdleState)
            throw new ArgumentException($"'{SceneObject.Name}' has no animator state '{state}'.", nameof(state));
        // Enter runs before the started flag is set, so a Play ahead of the first frame does not
        // fade. The flag then makes Advance skip Start, and with it the graph's own first state.
        Enter(Find(state), fade);
        (_resting, _away, _started) = (ChooseResting(), true, true);
    }

    private State[] Bind(Rig rig) =>
        [.. (_graph?.States ?? []).Select(pair => new State(pair.Key, pair.Value, rig.Bind(pair.Value, Transform)))];

    private void Advance(float seconds)
    {
        if (!_started)
            Start();
        Steer();
        _started = true;
        _time += seconds;
        _fadeTime += seconds;
        _current?.Clip.Sample(_time);
        _rig.Commit(IsFading ? Ease.InOutSine.Evaluate(_fadeTime / _fadeLength) : 1f);

        // The mark moves before the events are raised, so that a handler that calls Play keeps the
        // mark set by Enter.
        double after = _eventsRaisedUntil;
        _eventsRaisedUntil = _time;
        _current?.Clip.RaiseEvents(after, _time);
    }

    private void Start()
    {
        _current = null;
        _resting = ChooseResting();
        State? first = Find(_graph?.Start);
        _away = first is not null;
        Enter(first ?? _resting, 0f);
    }

    private void Steer()
    {
        AnimatorState? rules = _current?.Rules;
        bool over = _current is null || _time >= _current.Clip.Duration;
        // TakeTrigger comes last because it uses up the trigger; a locked or final state must
        // leave it waiting.
        if (rules is { Final: true } || (rules is { Locked: true } && !over) || TakeTrigger())
            return;

        State? resting = ChooseResting();
        bool loops = _current is { Clip.Loops: true };
        // A triggered state that does not loop goes back at its end, unless Then names a
        // successor. Any other state is left only when the resting choice changes.
        bool goBack = _away && !loops ? over && rules?.Then is null : resting != _resting;
        if (goBack)
        {
            // The fade is the left state's FadeOut, else the Fade of the state entered, else, with
            // no state to enter, the left state's own Fade.
            Enter(resting, rules?.FadeOut ?? (resting?.Rules ?? rules)?.Fade ?? 0f);
            (_resting, _away) = (resting, false);
        }
        else if (over && rules?.Then is { } then)
        {
            State? next = Find(then);
            Enter(next, (next?.Rules ?? rules).Fade);
        }
    }

    private bool TakeTrigger()
    {
        foreach (State state in States)
        {
            if (state.Rules.On is not { } trigger || !GetBool(trigger) || !MayEnter(state))
                continue;
            ResetTrigger(trigger);
            Enter(state, state.Rules.Fade);
            _away = true;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The state already resting is judged by While alone. Its From list would fail it as soon as
    /// it was entered, since CurrentState is then its own name.
    /// </summary>
    private State? ChooseResting()
    {
        foreach (State state in States)
        {
            if (
                state.Rules is { On: null, While: { } condition }
                && (state == _resting ? condition.Holds(this) : MayEnter(state))
            )
                return state;
        }
        return Find(AnimatorGraph.IdleState);
    }

    private bool MayEnter(State state) =>
        (state.Rules.From.Count == 0 || state.Rules.From.Contains(CurrentState))
        && (state.Rules.While?.Holds(this) ?? true);

    private void Enter(State? state, float fade)
    {
        _current = state;
        _time = state is { Rules.Staggered: true, Clip.Loops: true } ? Stagger.Value * state.Clip.Duration : 0;
        // A hair before the start, so that an event exactly at the start still lies ahead of the
        // mark.
        _eventsRaisedUntil = Math.BitDecrement(_time);

        // Before the first frame nothing has been shown that could be faded from.
        (_fadeLength, _fadeTime) = (_started ? fade : 0f, 0f);
        _rig.BeginFade();
    }

    private State? Find(string? name)
    {
        foreach (State state in States)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    private sealed class State(string name, AnimatorState rules, BoundClip clip)
    {
        public string Name => name;

        public AnimatorState Rules => rules;

        public BoundClip Clip => clip;
    }
}
