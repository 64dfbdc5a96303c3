using QuillonTools.MobileDebugger;
using QuillonTools.MobileInputs;

/// <summary>
/// A hand that follows the finger, for recording videos. It also ticks <see cref="MobileInputs"/>, and so runs before
/// those that read it.
/// </summary>
[ExecutionOrder(-1)]
public sealed class UAHand : SceneBehaviour
{
    private const string DownParameter = "Down";

    [Required]
    public Animator Animator = null!;

    [Required]
    public RectTransform Self = null!;

    public RectTransform? Pivot;

    [Required]
    public RectTransform CircleRectTransform = null!,
        HandRectTransform = null!;

    [Required]
    public Image HandImage = null!;

    [MobileDebugger.Command(nameof(OnActiveChange))]
    public bool Active = true;

    [MobileDebugger.Command(nameof(OnCircleChange))]
    public bool Circle = true;

    [MobileDebugger.Command(0f, 25f)]
    public float Speed = 10;

    [MobileDebugger.Command(2f, 10f)]
    public float Size = 5;

    public Asset[] assets = [];
    public int Index;

    /// <summary>Shows one of the pictures; the current one again when there is none with that index.</summary>
    public void Hand(int index)
    {
        if (index >= 0 && index < assets.Length)
            Index = index;
        if (assets.ElementAtOrDefault(Index) is not { } asset)
            return;
        HandImage.Sprite = asset.sprite;
        HandRectTransform.LocalPosition = asset.offset.WithZ(0);
    }

    [MobileDebugger.Command("")]
    public void Previous() => Hand(Index > 0 ? Index - 1 : assets.Length - 1);

    [MobileDebugger.Command("")]
    public void Next() => Hand(Index + 1 < assets.Length ? Index + 1 : 0);

    public void OnActiveChange()
    {
        if (Active)
            Hand(0);
        else
            Animator.SetBool(DownParameter, false);
    }

    public void OnCircleChange() => CircleRectTransform.SceneObject.SetActive(Circle);

    protected override void OnCreated()
    {
        MobileDebugger.Subscribe(this);
        Animator.SetBool(DownParameter, false);
        if (Active)
            Hand(Index);
    }

    protected override void OnFrame()
    {
        MobileInputs.Tick();
        if (!Active)
            return;
        Animator.SetBool(DownParameter, (MobileInputs.down || MobileInputs.hold) && !MobileInputs.up);
        var finger = MobileInputs.position.WithZ(0);
        if (MobileInputs.down)
        {
            Self.Position = finger;
        }
        else if (MobileInputs.hold)
        {
            Self.Position = Vector3.Lerp(Self.Position, finger, Maths.Clamp01(Time.UnscaledDelta * Speed));
            Self.LocalScale = new Vector3(Size);
            Self.SetAsLastSibling();
        }
    }

    /// <summary>A picture of a hand, and where it goes so that its fingertip is on the touch.</summary>
    [Serializable]
    public sealed class Asset
    {
        public Sprite? sprite;
        public Vector2 offset;
    }
}
