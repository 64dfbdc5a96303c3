namespace QuillonTools.Menus.Animations;

public sealed partial class UiTutorialHand
{
    public const float DEFAULT_MOVE_TIME = 0.75f;
    public const float DEFAULT_MOVE_SPEED = 1000f;
    public const float DEFAULT_SMOOTH_TIME = 0.1f;

    private readonly RoutineSlot _mover = new();

    [Serialized]
    private Curve _moveCurve = Curve.EaseInOut(0, 0, 1, 1);

    public bool IsFollowing { get; private set; }

    internal Routine? Motion => _mover.Current;

    private RectTransform RectTransform => RectTransform.Of(this);

    /// <summary>Places the hand. It neither shows it nor stops a glide or a follow.</summary>
    public void Teleport(Vector2 uiPoint)
    {
        UiFeedback.AnchorToCorner(RectTransform);
        RectTransform.AnchoredPosition = uiPoint;
    }

    public void MoveTo(Vector2 uiPoint, float inTime = DEFAULT_MOVE_TIME, Action? onEnd = null) =>
        MoveFromTo(RectTransform.AnchoredPosition, uiPoint, inTime, onEnd);

    /// <summary>Shows the hand and glides it. Hiding the hand ends the glide without its callback.</summary>
    public void MoveFromTo(
        Vector2 fromUiPoint,
        Vector2 toUiPoint,
        float inTime = DEFAULT_MOVE_TIME,
        Action? onEnd = null
    )
    {
        Show();
        Teleport(fromUiPoint);
        _mover.Start(this, MovingTo(toUiPoint, inTime, onEnd));
    }

    /// <summary>Chases an element's anchored position, no faster than a speed, until told to stop.</summary>
    public void Follow(RectTransform follow, float speed = DEFAULT_MOVE_SPEED) =>
        _mover.Start(AnimationService.Instance, Following(follow, speed));

    public void StopFollow()
    {
        if (!IsFollowing)
            return;
        _mover.Stop();
        IsFollowing = false;
    }

    private IEnumerator MovingTo(Vector2 to, float inTime, Action? onEnd)
    {
        var start = RectTransform.AnchoredPosition;
        for (var elapsed = 0f; elapsed < inTime; elapsed += Time.UnscaledDelta)
        {
            RectTransform.AnchoredPosition = Vector2.Lerp(start, to, _moveCurve.Evaluate(elapsed / inTime));
            yield return null;
        }

        RectTransform.AnchoredPosition = to;
        onEnd?.Invoke();
    }

    private IEnumerator Following(RectTransform follow, float speed)
    {
        IsFollowing = true;
        var velocity = Vector3.Zero;
        while (IsFollowing)
        {
            // A spring that is never stretched by more than this cannot pull faster than the speed.
            var position = new Vector3(RectTransform.AnchoredPosition, 0f);
            var goal = Maths.MoveTowards(
                position,
                new Vector3(follow.AnchoredPosition, 0f),
                speed * DEFAULT_SMOOTH_TIME
            );
            RectTransform.AnchoredPosition = Maths
                .SmoothDamp(position, goal, ref velocity, DEFAULT_SMOOTH_TIME, Time.UnscaledDelta)
                .XY;
            yield return null;
        }
    }
}
