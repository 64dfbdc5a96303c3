/*
 * Shows one dealt card on the choice screen and reports the click on it. Setup fills in the card
 * and leaves its button dead, Show or ShowWithDelay then reveals it and makes it clickable, and
 * SetInteraction can close it again. A click on the button runs OnClick, which raises Clicked
 * first and PostClicked second.
 */
using QuillonTools.Menus.Animations;
using QuillonTools.Menus.Utils;

/// <summary>A card on the choice screen.</summary>
public sealed class PowerupCardUI : SceneBehaviour
{
    [Serialized, Required]
    private CanvasGroup _canvasGroup = null!;

    [Serialized, Required]
    private Image _mainIcon = null!;

    [Serialized, Required]
    private Label _title = null!;

    [Serialized, Required]
    private Label _description = null!;

    [Serialized, Required]
    private MenuButton _button = null!;

    [Serialized]
    private ColorGroupSetter _mainColorGroup = new();

    [Serialized, Required]
    private RectTransform _scaler = null!;

    [Serialized, Required]
    private AnimationSettings _showAnimationSettings = null!;

    public event Action? Clicked;

    /// <summary>Raised after <see cref="Clicked"/>, when the card has taken effect. A new deal drops its listeners.</summary>
    public event Action<PowerupCardUI>? PostClicked;

    public MenuButton Button => _button;

    public MetaAsset PowerupMetaAsset { get; set; } = null!;

    public void Setup(PowerupUICardInfo info)
    {
        _mainIcon.Sprite = info.Sprite;
        _title.Text = info.Name;
        _mainColorGroup.SetColor(info.Color);
        _description.Text = info.Description;
        // The card stays unclickable until Show turns the button on.
        _button.IsInteractable = false;
        PowerupMetaAsset = info.MetaAsset;
        // Listeners of PostClicked therefore have to subscribe after Setup, while those of Clicked
        // stay.
        PostClicked = null;
    }

    public void Show(bool value, bool withAnim)
    {
        _canvasGroup.Alpha = value ? 1f : 0f;
        _button.IsInteractable = value;
        // Without the animation the scale is set outright, so a scale left by an earlier one
        // cannot remain.
        if (withAnim)
            AnimationService.Play(_scaler, _showAnimationSettings);
        else
            _scaler.LocalScale = Vector3.One;
    }

    public void ShowWithDelay(float delay, bool value, bool withAnim) => this.Delay(delay, () => Show(value, withAnim));

    public void SetInteraction(bool value)
    {
        // A card that is still to be revealed would otherwise turn clickable after another has been chosen.
        if (!value)
            StopAllRoutines();
        _button.IsInteractable = value;
        _button.DisableActiveAnimation();
    }

    public void OnClick()
    {
        Clicked?.Invoke();
        PostClicked?.Invoke(this);
    }

    /// <summary>
    /// Paired with OnDisabled, so that a card enabled again does not handle one click twice.
    /// </summary>
    protected override void OnEnabled() => _button.Clicked += OnClick;

    protected override void OnDisabled() => _button.Clicked -= OnClick;
}
