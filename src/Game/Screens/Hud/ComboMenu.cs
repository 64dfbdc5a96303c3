using QuillonTools.Menus;
using QuillonTools.Menus.Animations;

namespace Menus;

/// <summary>The round's count of hits, which grows and changes colour as it rises.</summary>
public sealed class ComboMenu : Menu<ComboMenu>
{
    [Serialized, Required]
    private SceneObject _comboPanel = null!;

    [Serialized, Required]
    private AnimationPlayer _comboAnimation = null!;

    [Serialized, Required]
    private Label _comboText = null!;

    [Serialized, Required]
    private Label _subText = null!;

    [Serialized, Required]
    private Gradient _comboTextGradient = null!;

    /// <summary>The combos at the gradient's start and end.</summary>
    [Serialized]
    private Vector2 _comboColorRemapping;

    /// <summary>Maps a combo from x to y onto a font size from width to height.</summary>
    [Serialized]
    private Rect _comboToFontSizeRemapping;

    public void UpdateCombo(int combo)
    {
        _comboPanel.SetActive(combo != 0);
        var heat = MathExtension.Remap(combo, _comboColorRemapping.X, _comboColorRemapping.Y, 0f, 1f);
        _comboText.Text = $"{combo}<size=70%>x</size>";
        _comboText.Color = _subText.Color = _comboTextGradient.Evaluate(heat);
        _comboText.FontSize = MathExtension.Remap(combo, _comboToFontSizeRemapping);
        if (combo > 0)
            _comboAnimation.Play();
    }

    public void HideCombo() => UpdateCombo(0);

    protected override void OnShowStart()
    {
        base.OnShowStart();
        UpdateCombo(0);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Player.Instance.IsAlive())
            Player.Instance.ComboCounter.ComboChanged += UpdateCombo;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (Player.Instance.IsAlive())
            Player.Instance.ComboCounter.ComboChanged -= UpdateCombo;
    }
}
