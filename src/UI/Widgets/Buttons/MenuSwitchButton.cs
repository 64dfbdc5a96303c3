/*
 * Draws the two states of TwoStateButton as a tinted background and a handle at one of two x
 * positions. A tap or Press reaches Animate, which tints at once and slides the handle frame by
 * frame. Setting IsOn to a new value reaches SetInstantly, which ends a slide and places the
 * handle directly.
 */
using QuillonTools.Menus.Animations;

namespace QuillonTools.Menus.Utils;

/// <summary>An on/off switch whose handle slides from side to side.</summary>
public sealed class MenuSwitchButton : TwoStateButton
{
    public const float HANDLE_SPEED = 500f;

    private const float Arrived = 0.00001f;

    private readonly RoutineSlot _animater = new();

    [Serialized, Required]
    private RectTransform _handleRectTransform = null!;

    /// <summary>The handle's x when off, then its x when on.</summary>
    [Serialized]
    private Vector2 _handlePositions;

    [Serialized, Required]
    private Image _backgroundImage = null!;

    [Serialized]
    private Color _offBackgroundColor = new(1f, 0.5f, 0f, 1f);

    [Serialized]
    private Color _onBackgroundColor = new(0f, 0.5f, 0.8f, 1f);

    [Serialized]
    private AnimationPlayer? _animationOnToggle;

    public override void SetInstantly(bool state)
    {
        // A slide left running would pull the handle back towards its old target.
        _animater.Stop();
        Tint(state);
        _handleRectTransform.AnchoredPosition = HandlePosition(state);
    }

    protected override void Animate(bool state)
    {
        _animationOnToggle?.Play();
        Tint(state);
        _animater.Start(this, Sliding(HandlePosition(state)));
    }

    private IEnumerator Sliding(Vector2 target)
    {
        while (true)
        {
            var position = _handleRectTransform.AnchoredPosition;
            var distance = Vector2.Distance(position, target);
            // Leaving here also keeps a zero distance out of the division below.
            if (distance < Arrived)
                yield break;

            // Covers 10 units in a 0.02 s frame: 40 away gives a step of 0.25, while 4 away gives
            // 2.5, cut to 1 so that the handle lands on the target.
            var step = MathF.Min(1f, HANDLE_SPEED * Time.UnscaledDelta / distance);
            _handleRectTransform.AnchoredPosition = Vector2.Lerp(position, target, step);
            yield return null;
        }
    }

    private void Tint(bool state) => _backgroundImage.Color = state ? _onBackgroundColor : _offBackgroundColor;

    private Vector2 HandlePosition(bool state) => new(state ? _handlePositions.Y : _handlePositions.X, 0f);
}
