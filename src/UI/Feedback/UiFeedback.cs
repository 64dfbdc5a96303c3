using QuillonTools.Menus.Utils;

namespace QuillonTools.Menus.Animations;

/// <summary>
/// The canvas above the screens on which popups, flying coins and the tutorial hand play. Its points are measured in
/// its own units from its bottom-left corner.
/// </summary>
[Requires<Canvas>, Requires<UiPool>]
public sealed partial class UiFeedback : SceneBehaviour
{
    private readonly List<SceneObject> _movingObjects = [];

    [Serialized, Required]
    private RectTransform _pointPlaceholder = null!;

    [Serialized]
    private UiCollectData? _defautCollectData;

    [Serialized]
    private UiFeedbackData? _defaultImageFeedback;

    [Serialized]
    private UiFeedbackData? _defaultTextFeedback;

    [Serialized]
    private Font? _defaultFont;

    [Serialized]
    private SpriteSheet? _defaultSpriteAsset;

    [Serialized]
    private SceneObject? _tutorialHandPrefab;

    [Serialized, Required]
    private RectTransform _handTargetRect = null!;

    /// <summary>Raised for every effect object that starts.</summary>
    public event Action? FeedbackAdded;

    /// <summary>Raised for every effect object that ends.</summary>
    public event Action? FeedbackRemoved;

    public static UiFeedback Instance { get; private set; } = null!;
    public static bool Exists => Instance.IsAlive();

    public CollectFeedback Collect { get; } = new();
    public SpriteFeedback Sprite { get; } = new();
    public TextFeedback Text { get; } = new();
    public TutorialHandFeedback TutorialHand { get; } = new();

    private RectTransform RectTransform => RectTransform.Of(this);
    private UiPool Pool => field ??= GetComponent<UiPool>();
    private Vector2 Size => RectTransform.Rect.Size;

    private Camera MainCamera =>
        field.IsAlive()
            ? field
            : field = MenuManager.FindBaseCamera() ?? throw Missing("a camera to see the scene through");

    public void Initialize(ScreenSpaceCamera screenSpaceCamera) =>
        GetComponent<Canvas>().WorldCamera = screenSpaceCamera.GetCamera;

    /// <summary>Takes an element onto the overlay, with the overlay point of a scene object as its local position.</summary>
    public void PlaceRectTransformOnTransform(
        RectTransform uiTransform,
        Transform worldTransform,
        Camera? worldCamera = null
    )
    {
        uiTransform.SetParent(Transform, keepWorld: true);
        uiTransform.SetAsLastSibling();
        AnchorToCorner(uiTransform);
        uiTransform.LocalPosition = new Vector3(GetPosition(worldTransform.Position, worldCamera), 0f);
    }

    /// <summary>Makes an element's anchored position an overlay point.</summary>
    internal static void AnchorToCorner(RectTransform rect) => rect.Anchors = new Anchors(Vector2.Zero, Vector2.Zero);

    protected override void OnCreated()
    {
        if (Exists)
            Destroy(Instance.SceneObject);
        Instance = this;
        AnchorToCorner(_pointPlaceholder);
        AnchorToCorner(_handTargetRect);
    }

    private static InvalidOperationException Missing(string what) => new($"The feedback overlay lacks {what}.");

    private Vector2 GetPosition(Vector3 worldPosition, Camera? fromCamera) =>
        GetPositionFromViewport((fromCamera ?? MainCamera).WorldToViewportPoint(worldPosition).XY);

    private Vector2 GetPosition(Vector2 screenPosition) =>
        GetPositionFromViewport(screenPosition / new Vector2(Screen.Width, Screen.Height));

    private Vector2 GetPositionFromViewport(Vector2 viewport) => viewport * Size;

    private Vector2 GetPositionFromRectTransform(RectTransform rectTransform) =>
        GetPosition(rectTransform.Position, ScreenSpaceCamera.Instance.GetCamera);

    private void AddObject(SceneObject gameObj)
    {
        _movingObjects.Add(gameObj);
        FeedbackAdded?.Invoke();
    }

    private void RemoveObject(SceneObject gameObj)
    {
        Pool.Remove(gameObj);
        _movingObjects.Remove(gameObj);
        FeedbackRemoved?.Invoke();
    }

    /// <summary>Takes a popup from the pool and counts it in; it comes back by itself when it ends.</summary>
    private UiFeedbackObject CreateFeedbackObject(UiFeedbackData data)
    {
        var popup = Pool.Create(data.Prefab ?? throw Missing($"a template in {data.Name}"))
            .GetComponent<UiFeedbackObject>();
        popup.OnEnd += RemoveFeedbackObject;
        AddObject(popup.SceneObject);
        return popup;
    }

    private void RemoveFeedbackObject(UiFeedbackObject feedbackObject)
    {
        feedbackObject.OnEnd = null;
        RemoveObject(feedbackObject.SceneObject);
    }
}
