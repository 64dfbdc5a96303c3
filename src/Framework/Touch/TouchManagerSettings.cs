namespace QuillonTools.TouchInput;

/// <summary>Where touches count and what makes one a tap, a drag or a swipe.</summary>
public class TouchManagerSettings : DataAsset
{
    public bool useRectZone = true;

    /// <summary>Accept touches outside the zone instead of inside it.</summary>
    public bool touchZoneInverse;

    /// <summary>The zone, in fractions of the screen.</summary>
    public Rect touchRectArea = new(0, 0, 1, 1);

    public int MaxSimultaneousTouch = 1;

    /// <summary>Treat two fingers as single fingers too, never as a pinch or a turn.</summary>
    public bool overrideDoubleTouchMode = true;

    public bool useTwoFingerTouch;

    /// <summary>Report the first direction that each touch moves in.</summary>
    public bool useMoveType;

    public float moveTypeSensitivity = 0.5f;

    /// <summary>Tell releases after a drag from those without one.</summary>
    public bool useDragRestriction;

    /// <summary>How far a finger goes before it drags, as a fraction of the screen.</summary>
    public float dragTreshold = 0.1f;

    /// <summary>The longest hold that is still a tap, in seconds.</summary>
    public float TapTreshold = 0.1f;

    public float swipeMaxDuration = 1f;

    /// <summary>The shortest swipe, in pixels.</summary>
    public float swipeMinLength = 500f;
}
