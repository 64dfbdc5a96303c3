namespace QuillonTools.Menus.Animations;

/// <summary>How many items a collect effect sends, how fast, and along which arcs.</summary>
public sealed class UiCollectData : DataAsset
{
    [Serialized]
    private float _initialDelay;

    [Serialized, Required]
    private SceneObject _prefab = null!;

    [Serialized]
    private int _prewarmObjectsCount;

    [Serialized]
    private float _spawnDuration = 0.5f;

    /// <summary>The range of currency that is mapped onto the range of item counts.</summary>
    [Serialized]
    private Vector2 _currencyAmount = new(10, 1000);

    [Serialized]
    private Vector2 _collectObjectsAmount = new(10, 100);

    [Serialized]
    private float _duration = 0.5f;

    [Serialized]
    private Curve _moveCurve = Curve.EaseInOut(0, 0, 1, 1);

    /// <summary>The range of an item's sideways arc, in multiples of the overlay's shorter side.</summary>
    [Serialized]
    private Vector2 _horizontalShiftBounds = new(-1, 1);

    [Serialized]
    private Curve _horizontalShiftCurve = Arc();

    [Serialized]
    private Vector2 _verticalShiftBounds = new(-1, 1);

    [Serialized]
    private Curve _verticalShiftCurve = Arc();

    public float InitialDelay => _initialDelay;
    public SceneObject Prefab => _prefab;
    public int PrewarmObjectsCount => _prewarmObjectsCount;
    public float SpawnDuration => _spawnDuration;

    /// <summary>The flight time of one item.</summary>
    public float Duration => _duration;
    public float TotalDuration => _initialDelay + _spawnDuration + _duration;
    public Curve MoveCurve => _moveCurve;
    public Curve HorizontalShiftCurve => _horizontalShiftCurve;
    public Curve VerticalShiftCurve => _verticalShiftCurve;
    public float RollHorizontalShift => Chance.Range(_horizontalShiftBounds.X, _horizontalShiftBounds.Y);
    public float RollVerticalShift => Chance.Range(_verticalShiftBounds.X, _verticalShiftBounds.Y);

    public int GetObjectsCount(float currency)
    {
        var share = Maths.InverseLerp(_currencyAmount.X, _currencyAmount.Y, currency);
        return (int)MathF.Round(_collectObjectsAmount.X + (_collectObjectsAmount.Y - _collectObjectsAmount.X) * share);
    }

    private static Curve Arc() => new(new CurveKey(0, 0), new CurveKey(0.5f, 1), new CurveKey(1, 0));
}
