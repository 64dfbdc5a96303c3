namespace QuillonTools.Menus.Animations;

/// <summary>Plays several animations on one element, one after another, from the moment it is made.</summary>
public sealed class AnimationSequence
{
    private readonly RectTransform _rt;
    private readonly Action?[]? _endCallBacks;
    private AnimationSettings?[]? _animationsToPlay;
    private int _currentIndex;

    public AnimationSequence(RectTransform rt, AnimationSettings?[] animationsToPlay)
        : this(rt, animationsToPlay, endCallBacks: null) { }

    public AnimationSequence(RectTransform rt, AnimationSettings?[] animationsToPlay, Action? endSequenceCallBack)
        : this(rt, animationsToPlay, AfterLast(animationsToPlay.Length, endSequenceCallBack)) { }

    public AnimationSequence(RectTransform rt, AnimationSettings?[] animationsToPlay, Action?[]? endCallBacks)
    {
        _rt = rt;
        _animationsToPlay = animationsToPlay;
        _endCallBacks = endCallBacks;
        Play();
    }

    /// <summary>Plays the next step.</summary>
    public void Play()
    {
        if (_currentIndex >= _animationsToPlay?.Length)
            _animationsToPlay = null;
        if (_animationsToPlay is null)
            return;

        // Counted before it plays: a step that takes no time asks for the next one from inside the call.
        var step = _currentIndex++;
        AnimationService.Play(_rt, _animationsToPlay[step], _endCallBacks?.ElementAtOrDefault(step) + Play);
    }

    public void Stop()
    {
        if (_rt.IsAlive())
            AnimationService.Stop(_rt);
    }

    private static Action?[] AfterLast(int steps, Action? callback)
    {
        var callbacks = new Action?[steps];
        if (steps > 0)
            callbacks[^1] = callback;
        return callbacks;
    }
}
