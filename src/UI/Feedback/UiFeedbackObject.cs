/*
 * Runs one popup from launch to end. The public overloads fill in the label or image, then reduce
 * their position to a function that yields the starting point: a constant for Play, a tracked
 * object's point for PlayWithFollow. Launch hands that function to the Playing routine, which
 * moves and fades the popup each frame on unscaled time. At the end it calls the caller's callback
 * and then OnEnd, through which the overlay takes the popup back.
 */
using System.Globalization;

namespace QuillonTools.Menus.Animations;

/// <summary>A popup: a text or an image that appears at a point of the overlay, drifts off and fades.</summary>
public sealed class UiFeedbackObject : SceneBehaviour
{
    /// <summary>Told when the popup has ended, after the caller's own callback.</summary>
    [NonSerialized]
    public Action<UiFeedbackObject>? OnEnd;

    /// <summary>
    /// Optional, unlike the image and the label: without a canvas group the popup still travels but
    /// does not fade.
    /// </summary>
    private CanvasGroup? CanvasGroup => field ??= FindComponent<CanvasGroup>();
    /// <summary>
    /// Looked up on first use, so a text popup needs no image and an image popup no label. The one
    /// that is missing throws only when it is asked for.
    /// </summary>
    private Image Image => field ??= FindComponentInChildren<Image>(includeInactive: true) ?? throw Lacks("an image");
    private Label Label => field ??= FindComponentInChildren<Label>(includeInactive: true) ?? throw Lacks("a label");

    public SceneObject Play(Vector2 position, UiFeedbackData data, Action? onEnd) =>
        Launch(() => position, data, onEnd);

    public Label Play(
        Vector2 position,
        UiFeedbackData data,
        Action? onEnd,
        string message,
        Font? overrideFont = null,
        SpriteSheet? overrideSpriteAsset = null
    )
    {
        // Written before the launch, so that the popup does not start out with the text of an
        // earlier use.
        Write(message, overrideFont, overrideSpriteAsset);
        Play(position, data, onEnd);
        return Label;
    }

    public Label Play(
        Vector2 position,
        UiFeedbackData data,
        Action? onEnd,
        int value,
        Font? overrideFont = null,
        SpriteSheet? overrideSpriteAsset = null
    ) => Play(position, data, onEnd, Decimal(value), overrideFont, overrideSpriteAsset);

    public Image Play(Vector2 position, UiFeedbackData data, Action? onEnd, Sprite? overrideSprite)
    {
        // A null sprite keeps the one the image has now.
        Image.Sprite = overrideSprite ?? Image.Sprite;
        Play(position, data, onEnd);
        return Image;
    }

    /// <summary>Rides on a scene object, or stays where it last was once it is gone. The rect is the overlay's size.</summary>
    public SceneObject PlayWithFollow(
        Transform follow,
        UiFeedbackData data,
        Camera fromCamera,
        Vector2 rect,
        Action? onEnd
    )
    {
        var tracked = new TrackedPoint(follow, fromCamera);
        // The size is captured at launch, so a change in the overlay's size during the flight is
        // not taken into account.
        return Launch(() => tracked.Viewport * rect, data, onEnd);
    }

    public Label PlayWithFollow(
        Transform follow,
        UiFeedbackData data,
        Camera fromCamera,
        Vector2 rect,
        Action? onEnd,
        string message,
        Font? overrideFont = null,
        SpriteSheet? overrideSpriteAsset = null
    )
    {
        Write(message, overrideFont, overrideSpriteAsset);
        PlayWithFollow(follow, data, fromCamera, rect, onEnd);
        return Label;
    }

    public Label PlayWithFollow(
        Transform follow,
        UiFeedbackData data,
        Camera fromCamera,
        Vector2 rect,
        Action? onEnd,
        int value,
        Font? overrideFont = null,
        SpriteSheet? overrideSpriteAsset = null
    ) => PlayWithFollow(follow, data, fromCamera, rect, onEnd, Decimal(value), overrideFont, overrideSpriteAsset);

    public Image PlayWithFollow(
        Transform follow,
        UiFeedbackData data,
        Camera fromCamera,
        Vector2 rect,
        Action? onEnd,
        Sprite? overrideSprite
    )
    {
        Image.Sprite = overrideSprite ?? Image.Sprite;
        PlayWithFollow(follow, data, fromCamera, rect, onEnd);
        return Image;
    }

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same in every locale.
    /// </summary>
    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Write(string message, Font? font, SpriteSheet? sprites)
    {
        if (font is not null)
            Label.Font = font;
        Label.SpriteSheet = sprites ?? Label.SpriteSheet;
        Label.Text = message;
    }

    private SceneObject Launch(Func<Vector2> origin, UiFeedbackData data, Action? onEnd)
    {
        AnimationService.Play(Playing(origin, data, onEnd));
        return SceneObject;
    }

    private IEnumerator Playing(Func<Vector2> origin, UiFeedbackData data, Action? onEnd)
    {
        var rect = RectTransform.Of(this);
        UiFeedback.AnchorToCorner(rect);
        // Read once ahead of the loop, so that a duration of zero still has a point for the final
        // placement.
        var from = origin();
        for (var elapsed = 0f; elapsed < data.Duration && this.IsAlive(); elapsed += Time.UnscaledDelta)
        {
            // Asked again each frame, which is what makes a followed popup ride along; the drift
            // is added on top. With a velocity of (0, 100), a duration of 2 and no move curve, it
            // is 50 units up after 0.5 seconds.
            from = origin();
            rect.AnchoredPosition = from + data.OffsetAt(elapsed);
            // With a duration of 1 and a fade-out of 0.25, alpha stays 1 until 0.75 and is 0.5 at
            // 0.875.
            CanvasGroup?.Alpha = data.AlphaAt(elapsed);
            yield return null;
        }

        // The last frame of the loop falls short of the full duration, so the end state is set
        // outright: faded out if there is a fade, and the whole travel covered.
        CanvasGroup?.Alpha = data.HasFadeOut ? 0f : 1f;
        rect.AnchoredPosition = from + data.Velocity * data.Duration;
        onEnd?.Invoke();
        // Comes last because the overlay's handler clears OnEnd and returns the popup to the pool,
        // while the caller's callback may still want to use it.
        OnEnd?.Invoke(this);
    }

    private InvalidOperationException Lacks(string what) => new($"The popup {Name} lacks {what}.");
}
