/*
 * Shows an amount whose count and bounce run in separate routine slots, so that neither replaces
 * the other. Refresh counts from the shown value to the new one and bounces at once or, given a
 * world position, sends an icon and bounces when it arrives. Icons in flight are listed so that
 * OnHideEnd can remove them.
 */
using QuillonTools.Menus;

namespace Menus;

/// <summary>A counter that runs up to each new amount, and bounces as icons fly into it.</summary>
public sealed class MenuCurrencyInfo : Menu<MenuCurrencyInfo>
{
    private const float REFRESH_TIME = 0.5f;

    private readonly RoutineSlot _refresher = new();
    private readonly RoutineSlot _bouncer = new();

    [Serialized, Required]
    private Label _valueText = null!;

    [Serialized, Required]
    private SceneObject _currencyObjectPrefab = null!;

    [Serialized, Required]
    private Transform _iconTransform = null!;

    [Serialized, Required]
    private Transform _bounceTransform = null!;

    [Serialized]
    private float _bounceDuration = 0.25f;

    [Serialized]
    private Curve _bounceCurve = Curve.Linear(0, 1, 1, 1);

    private float _value;
    private Camera? m_camera;
    private List<CurrencyObject> _allCurrencyObjects = [];

    public Camera Camera => m_camera.IsAlive() ? m_camera : m_camera = Camera.Main!;

    public void SetInstantly(float value)
    {
        // A count still running would otherwise overwrite the value on its next step.
        _refresher.Stop();
        ShowValue(value);
    }

    public void Refresh(float value)
    {
        if (!IsActiveAndEnabled)
            return;
        CountTo(value);
        Bounce();
    }

    /// <summary>Counts to the value while an icon flies in from a point of the world. The icon moves in screen pixels.</summary>
    public void Refresh(float value, Vector3 fromWorldPosition)
    {
        if (!IsActiveAndEnabled)
            return;
        var icon = Instantiate(_currencyObjectPrefab, Transform).GetComponent<CurrencyObject>();
        _allCurrencyObjects.Add(icon);
        icon.Move(Camera.WorldToScreenPoint(fromWorldPosition), _iconTransform.Position, OnIconArrived);
        CountTo(value);
    }

    protected override void OnHideEnd()
    {
        // RemoveNow drops the icon's callback, so OnIconArrived does not change the list during
        // the loop.
        foreach (var icon in _allCurrencyObjects)
            icon.RemoveNow();
        _allCurrencyObjects = [];
        _refresher.Stop();
        _bouncer.Stop();
        base.OnHideEnd();
    }

    private void OnIconArrived(CurrencyObject icon)
    {
        _allCurrencyObjects.Remove(icon);
        Bounce();
    }

    /// <summary>
    /// Starting from _value keeps the number from jumping: at 40 on the way to 100, a new goal of
    /// 200 counts on from 40.
    /// </summary>
    private void CountTo(float value) =>
        _refresher.Start(this, Progress.Between(_value, value, REFRESH_TIME, ShowValue));

    private void ShowValue(float value)
    {
        _value = value;
        // Rounded down, so 99.9 reads 99 and a rising count does not show its goal too early.
        _valueText.Text = $"{(long)MathF.Floor(value)}";
    }

    private void Bounce() => _bouncer.Start(this, Progress.Over(_bounceDuration, ShowBounce));

    /// <summary>
    /// The bounce ends at scale 1, whatever the curve gives there.
    /// </summary>
    private void ShowBounce(float fraction) =>
        _bounceTransform.LocalScale = Vector3.One * (fraction < 1f ? _bounceCurve.Evaluate(fraction) : 1f);
}
