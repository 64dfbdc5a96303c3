using System.Reflection;

namespace QuillonTools.MobileDebugger;

/// <summary>One row of the inspector: it shows a field of a live object and writes the user's edits to it.</summary>
public class Agent : SceneBehaviour
{
    private const float DockMargin = 25;
    private const float DockHeight = 200;

    [Required]
    public RectTransform Self = null!;

    public Label? Title;

    /// <summary>Raised after every edit.</summary>
    public Action? Edited;

    [NonSerialized]
    public Minion? Minion;

    /// <summary>None for a sub-row, which only holds a value for the row that owns it.</summary>
    [NonSerialized]
    public SceneBehaviour? Target;

    /// <summary>The field's name, which is also the row's label.</summary>
    public string Field = "";

    internal bool _linked;
    internal object? _value;

    private Vector2 _pOffsetMin;
    private Vector2 _pOffsetMax;
    private Vector2 _pAnchorMin;
    private Vector2 _pAnchorMax;
    private Vector2 _pPivot;
    private Vector2 _pSize;

    protected MobileDebuggerGUI? Window => Minion?._ui;

    public virtual void Load() => Title?.Text = Field;

    public virtual void Settings(Settings s) => Title?.FontSize = s.ParagraphFontSize * s.Size;

    /// <summary>Docks the row along the bottom of its parent, until <see cref="UnWatch"/>.</summary>
    public virtual void Watch()
    {
        (_pOffsetMin, _pOffsetMax, _pAnchorMin, _pAnchorMax) = (
            Self.OffsetMin,
            Self.OffsetMax,
            Self.AnchorMin,
            Self.AnchorMax
        );
        (_pPivot, _pSize) = (Self.Pivot, Self.SizeDelta);

        Self.Pivot = new Vector2(0.5f, 0);
        Self.Anchors = new Anchors(Vector2.Zero, Vector2.UnitX);
        Self.OffsetMin = new Vector2(DockMargin, 0);
        Self.OffsetMax = new Vector2(-DockMargin, 0);
        Self.LocalPosition += Vector3.Up * DockMargin;
        Self.SetSize(Axis.Vertical, DockHeight);
    }

    public virtual void UnWatch()
    {
        Self.Anchors = new Anchors(_pAnchorMin, _pAnchorMax);
        (Self.Pivot, Self.OffsetMin, Self.OffsetMax, Self.SizeDelta) = (_pPivot, _pOffsetMin, _pOffsetMax, _pSize);
        _pOffsetMin = _pOffsetMax = _pAnchorMin = _pAnchorMax = _pPivot = _pSize = Vector2.Zero;
    }

    public virtual void Write(object? value)
    {
        if (GetField() is { } field)
        {
            if (field.FieldType == typeof(int) && _value is float number)
                value = Maths.RoundToInt(number);
            field.SetValue(Target, value);
        }
        _value = value;
    }

    /// <summary>What every row calls when the user has changed its value, and only then.</summary>
    public virtual void Edit(object? value)
    {
        _value = value;
        Write(value);
        Edited?.Invoke();
    }

    public virtual object? Value() => GetField() is { } field ? field.GetValue(Target) : _value;

    public virtual void Tick()
    {
        if (Valid())
            Title?.Text = Field;
        else if (!_linked)
            Window?.Destroy(this);
    }

    public bool Valid() => Target.IsAlive();

    /// <summary>None without a living target.</summary>
    public FieldInfo? GetField() => Valid() ? Target!.GetType().GetField(Field) : null;

    protected override void OnFrame() => Tick();
}
