using System.Globalization;

/// <summary>A text in the world that drifts, swells and fades, and then switches itself off.</summary>
public class Text3DPopup : SceneBehaviour
{
    private const int PeakSamples = 20;

    [Serialized, Required]
    protected Label _text = null!;

    /// <summary>Maps a shown value, from x to y, to the scaler's size, from width to height.</summary>
    [Serialized]
    private Rect _damageToScaleRemapper;

    [Serialized, Required]
    private Transform _damageScaler = null!;

    [Serialized]
    private float _totalLifeTime = 0.5f;

    [Serialized]
    private float _upSpeed = 1f;

    /// <summary>Once a colour has been set, only the opacity comes from here.</summary>
    [Serialized]
    private Gradient _alphaGradient = new();

    [Serialized]
    private Color _defaultColor;

    [Serialized]
    private Curve _scaleCurve = Curve.Constant(1f);

    private float _baseScale = 1f;
    private Vector3 _direction;
    private float _lifeTimer;
    private float _distanceScaleFactor = 1f;
    private float _scaleFactor = 1f;
    private Color? _color;
    private float _peakScale = 1f;

    /// <summary>The label that shows the popup's words.</summary>
    protected virtual Label ShownText => _text;

    /// <summary>Every popup that shows now, of any pool, so that a new one can keep clear of them.</summary>
    internal static List<Text3DPopup> Showing { get; } = new(capacity: 128);

    /// <summary>How far the popup drifts over its whole life.</summary>
    internal Vector3 Drift => _direction * _upSpeed * _totalLifeTime;

    /// <summary>The middle and the size, in world units, of the shown words at their largest.</summary>
    internal (Vector3 Middle, Vector2 Size) Footprint
    {
        get
        {
            var size = _baseScale * _scaleFactor * _distanceScaleFactor * _peakScale;
            var words = size * _damageScaler.LocalScale.X;
            var label = ShownText.Transform;
            var bounds = ShownText.TextLayout.Bounds;
            var offset =
                _damageScaler.LocalPosition * size
                + (label.LocalPosition + Vector3.Transform(new Vector3(bounds.Center, 0f), label.LocalRotation))
                    * words;

            // A tilted label covers the box around its turned corners.
            var (sin, cos) = MathF.SinCos(label.LocalEuler.Z * Maths.DegToRad);
            var (width, height) = (bounds.Width, bounds.Height);
            var turned = new Vector2(
                MathF.Abs(width * cos) + MathF.Abs(height * sin),
                MathF.Abs(width * sin) + MathF.Abs(height * cos)
            );
            return (Transform.Position + Vector3.Transform(offset, Transform.Rotation), turned * words);
        }
    }

    public virtual void SetValue(float value)
    {
        _text.Text = value.ToString(CultureInfo.InvariantCulture);
        _damageScaler.LocalScale = new Vector3(value.Remap(_damageToScaleRemapper));
    }

    public void SetText(string value)
    {
        _text.Text = value;
        _damageScaler.LocalScale = Vector3.One;
    }

    public void SetDirection(Vector3 direction) => _direction = direction;

    public void SetOrientation(Vector3 dir) => Transform.Rotation = Rotations.LookRotation(dir);

    public void SetDistanceFactor(float factor) => _distanceScaleFactor = factor;

    public void SetScale(float scale) => _scaleFactor = scale;

    /// <summary>Without a colour, the template's default one.</summary>
    public void SetColor(Color? color) => _color = color ?? _defaultColor;

    public void ResetColor() => SetColor(_defaultColor);

    protected override void OnCreated()
    {
        _baseScale = Transform.LocalScale.X;
        for (var step = 0; step <= PeakSamples; step++)
            _peakScale = MathF.Max(_peakScale, _scaleCurve.Evaluate(step / (float)PeakSamples));
    }

    protected override void OnEnabled()
    {
        _lifeTimer = 0f;
        Showing.Add(this);
    }

    protected override void OnDisabled()
    {
        Transform.LocalScale = Vector3.Zero;
        Showing.Remove(this);
    }

    protected override void OnFrame()
    {
        _lifeTimer += Time.Delta;
        var age = Maths.InverseLerp(0f, _totalLifeTime, _lifeTimer);
        var faded = _alphaGradient.Evaluate(age);
        _text.Color = _color?.WithAlpha(faded.A) ?? faded;
        Transform.LocalScale = new Vector3(
            _baseScale * _scaleFactor * _scaleCurve.Evaluate(age) * _distanceScaleFactor
        );
        Transform.Position += _direction * _upSpeed * Time.Delta;
        if (_lifeTimer > _totalLifeTime)
            SceneObject.SetActive(false);
    }
}
