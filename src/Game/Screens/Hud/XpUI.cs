using SmarterKiln.UI;

/// <summary>The experience bar with the player's level on it.</summary>
public sealed class XpUI : SceneBehaviour
{
    private const float CollectOffsetInWidths = 0.3f;

    [Serialized, Required]
    private GaugeContinousUI _gauge = null!;

    [Serialized, Required]
    private Label _levelTxt = null!;

    private Vector3? _collectPosition;

    /// <summary>Where orbs end their flight. Unless set, it follows the bar, which has no place yet when it is created.</summary>
    public Vector3 CollectPosition
    {
        get
        {
            var bar = RectTransform.Of(_gauge);
            return _collectPosition ?? bar.TransformPoint(-Vector3.UnitX * (CollectOffsetInWidths * bar.Rect.Width));
        }
        set => _collectPosition = value;
    }

    public void Initialise() => _gauge.Init(0f, 1f);

    public void SetLevel(int value) => _levelTxt.Text = $"LEVEL {value}";

    public void LevelComplete() => _gauge.SetValue(1f);

    public void UpdateXp(float xpValue) => _gauge.UpdateBar(xpValue);

    public void AddXp(float xpPerc) => _gauge.UpdateBar(_gauge.TheoricValue + xpPerc);
}
