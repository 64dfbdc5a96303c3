using System.Globalization;

/// <summary>A text in the world that drifts, swells and fades, and then switches itself off.</summary>
public class Text3DPopup : SceneBehaviour
{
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

    protected override void OnCreated() => _baseScale = Transform.LocalScale.X;

    protected override void OnEnabled() => _lifeTimer = 0f;

    protected override void OnDisabled() => Transform.LocalScale = Vector3.Zero;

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
