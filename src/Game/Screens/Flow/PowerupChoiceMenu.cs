using QuillonTools.Menus;

namespace Menus;

/// <summary>Lays out the cards of a deal, sends the chosen one flying and reports the choice.</summary>
public sealed class PowerupChoiceMenu : Menu<PowerupChoiceMenu>
{
    private const float DelayBetweenCards = 0.1f;

    private readonly List<PowerupCardUI> _cards = [];

    [Serialized, Required]
    private PowerupCardUI _cardPrefab = null!;

    [Serialized, Required]
    private RectTransform _cardContainer = null!;

    [Serialized]
    private float _cardDelay = 1f;

    [Serialized, Required]
    private Label _levelText = null!;

    [Serialized]
    private SceneObject[] _levelupObjects = [];

    [Serialized]
    private float _choiceAnimationDuration;

    [Serialized]
    private Curve _scaleCardChoiceCurve = Curve.Linear(0, 0, 1, 1);

    [Serialized, Required]
    private RectTransform _targetChoicePosition = null!;

    [Serialized]
    private AudioData? _cardShowSound;

    private bool _isFirstOpen = true;
    private Tween? _choiceAnimation;

    /// <summary>Raised after the chosen card's flight. A subscription serves one choice.</summary>
    public event Action? ChoiceCallback;

    /// <summary>The widgets that hold the cards of the present deal.</summary>
    public IEnumerable<PowerupCardUI> DealtCards => _cards.Where(card => card.SceneObject.ActiveSelf);

    /// <summary>Fills the widgets with a deal, still hidden. A widget that gets no card is switched off.</summary>
    public void Setup(PowerupUICardInfo?[] cards)
    {
        if (_isFirstOpen)
        {
            KilnExtension.SafeDestroyChildren(_cardContainer);
            _cards.Clear();
            _isFirstOpen = false;
        }

        while (_cards.Count < cards.Length)
            _cards.Add(Instantiate(_cardPrefab, _cardContainer));
        for (var i = 0; i < _cards.Count; i++)
            Fill(_cards[i], cards.ElementAtOrDefault(i));
    }

    public void DisplayCards()
    {
        foreach (var (i, card) in DealtCards.Index())
        {
            var delay = _cardDelay + DelayBetweenCards * i;
            card.ShowWithDelay(delay, true, true);
            card.Delay(delay, () => AudioManager.Play(_cardShowSound));
        }

        // The layout only puts the cards in their places; left on, it would hold the chosen one there.
        var layout = _cardContainer.GetComponent<LayoutGroup>();
        layout.Enabled = true;
        this.DelayOneFrame(() =>
        {
            Layout.RebuildNow(_cardContainer);
            layout.Enabled = false;
        });
    }

    public void ShowLevelup(bool value)
    {
        foreach (var decoration in _levelupObjects)
            decoration.SetActive(value);
    }

    public void SetLevelValue(int level) => _levelText.Text = $"{level + 1}";

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        DisplayCards();
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();

        // Closed in the middle of a choice, by the end of the level: what waited for it must not meet the next one.
        _choiceAnimation?.Kill();
        ChoiceCallback = null;
    }

    private void Fill(PowerupCardUI card, PowerupUICardInfo? info)
    {
        PutAway(card);
        card.SceneObject.SetActive(info?.MetaAsset is not null);
        if (info?.MetaAsset is null)
            return;
        card.Setup(info);
        card.PostClicked += OnChoiceMade;
    }

    private void OnChoiceMade(PowerupCardUI card)
    {
        foreach (var widget in _cards)
            widget.SetInteraction(false);
        card.Button.StopClickAnimation();
        _choiceAnimation = Tweens
            .Sequence()
            .Insert(0f, card.Transform.TweenPosition(_targetChoicePosition.Position, _choiceAnimationDuration))
            .Insert(
                0f,
                card.Transform.TweenScale(Vector3.Zero, _choiceAnimationDuration).WithEase(_scaleCardChoiceCurve)
            )
            .OnComplete(() =>
            {
                _choiceAnimation = null;
                OneShot.Run(ref ChoiceCallback);
                PutAway(card);
            });

        var chosen = card.PowerupMetaAsset!;
        AnalyticsService.SendSkillChoice(chosen, [.. DealtCards.Select(widget => widget.PowerupMetaAsset!)]);
        Player.Instance.AnalyticsHelper.SkillAssetCollected.Add(chosen);
    }

    private static void PutAway(PowerupCardUI card)
    {
        card.Transform.LocalScale = Vector3.One;
        card.Show(false, false);
    }
}
