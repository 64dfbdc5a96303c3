namespace Kiln;

/// <summary>
/// The root of a tree of UI elements. A screen canvas sizes and places its own rectangle; a canvas under another canvas
/// is an ordinary element of that one.
/// </summary>
[ExecutionOrder(-10_000), Requires<RectTransform>]
public sealed class Canvas : Component
{
    private static readonly List<Canvas> ShownCanvases = [];

    [Serialized]
    private CanvasRenderMode _renderMode;

    [Serialized]
    private Camera? _worldCamera;

    [Serialized]
    private bool? _takesTouches;

    /// <summary>Higher orders are drawn later; within one order, the canvas that was shown last.</summary>
    public int SortingOrder;

    /// <summary>How far in front of its camera the canvas stands.</summary>
    public float PlaneDistance = 10;

    public CanvasScaleMode ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    public float ScaleFactor = 1;
    public Vector2 ReferenceResolution = new(1080, 1920);
    public ScreenMatchMode ScreenMatchMode;

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    [Range(0, 1)]
    public float MatchWidthOrHeight = 0.5f;

    public PhysicalUnit PhysicalUnit = PhysicalUnit.Points;

    /// <summary>The mask of extra texture-coordinate channels asked for. The painter's vertices always have them all.</summary>
    public int ExtraChannels;

    public WorldDrawing World = new();

    /// <summary>The canvases that are active and enabled, in the order in which they became so.</summary>
    public static IReadOnlyList<Canvas> Shown => ShownCanvases;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            Fit();
        }
    }

    public Camera? WorldCamera
    {
        get => _worldCamera.IsAlive() ? _worldCamera : null;
        set
        {
            _worldCamera = value;
            Fit();
        }
    }

    /// <summary>By default screen canvases take touches and world canvases do not.</summary>
    public bool TakesTouches
    {
        get => _takesTouches ?? !InWorld;
        set => _takesTouches = value;
    }

    public RectTransform RectTransform => RectTransform.Of(this);

    public bool IsRoot => RootOf(Transform) == this;

    public bool InWorld => _renderMode == CanvasRenderMode.WorldSpace;

    /// <summary>The camera through which the canvas is seen; null for an overlay.</summary>
    public Camera? ViewingCamera =>
        _renderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : WorldCamera ?? (InWorld ? Camera.Main : null);

    /// <summary>Pixels for each unit of a screen canvas.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var ratio = Screen.Size / ReferenceResolution;
            return (ScaleMode, ScreenMatchMode) switch
            {
                (CanvasScaleMode.ConstantPixelSize, _) => ScaleFactor,
                (CanvasScaleMode.ConstantPhysicalSize, _) => Screen.Dpi / UnitsPerInch,
                (_, ScreenMatchMode.Expand) => Math.Min(ratio.X, ratio.Y),
                (_, ScreenMatchMode.Shrink) => Math.Max(ratio.X, ratio.Y),
                _ => ratio.X * MathF.Pow(ratio.Y / ratio.X, MatchWidthOrHeight),
            };
        }
    }

    public Projection Projection =>
        ViewingCamera is { } camera ? new Projection(camera.View.ViewProjection) : Projection.Overlay;

    private float UnitsPerInch =>
        PhysicalUnit switch
        {
            PhysicalUnit.Centimeters => 2.54f,
            PhysicalUnit.Millimeters => 25.4f,
            PhysicalUnit.Points => 72,
            PhysicalUnit.Picas => 6,
            _ => 1,
        };

    /// <summary>The topmost canvas at or above an object.</summary>
    public static Canvas? RootOf(Transform element)
    {
        Canvas? root = null;
        for (var node = element; node is not null; node = node.Parent)
            root = node.FindComponent<Canvas>() ?? root;
        return root;
    }

    /// <summary>Lists the root screen canvases, from back to front.</summary>
    public static void GatherScreens(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in ShownCanvases)
        {
            if (canvas.InWorld || !canvas.IsRoot)
                continue;
            var index = into.Count;
            while (index > 0 && into[index - 1].IsInFrontOf(canvas))
                index--;
            into.Insert(index, canvas);
        }
    }

    internal static void FitAll()
    {
        for (var i = 0; i < ShownCanvases.Count; i++)
            ShownCanvases[i].Fit();
    }

    // Other components read positions while they are created, so the canvas is fitted before any of them.
    protected override void OnCreated() => Fit();

    protected override void OnEnabled()
    {
        ShownCanvases.Add(this);
        Fit();
    }

    protected override void OnDisabled() => ShownCanvases.Remove(this);

    private bool IsInFrontOf(Canvas other) =>
        (ViewingCamera is null) == (other.ViewingCamera is null)
            ? SortingOrder > other.SortingOrder
            : ViewingCamera is null;

    private void Fit()
    {
        if (InWorld || !IsRoot)
        {
            RectTransform.Release();
            return;
        }
        var size = Screen.Size / PixelsPerUnit;
        if (ViewingCamera is not { } camera)
        {
            RectTransform.Drive(size, new Vector3(Screen.Size / 2, 0), Quaternion.Identity, PixelsPerUnit);
            return;
        }
        var view = camera.View;
        var facing = Rotations.LookRotation(view.Forward, view.Up);
        RectTransform.Drive(
            size,
            view.Position + view.Forward * PlaneDistance,
            facing,
            2 * view.HalfSizeAt(PlaneDistance).Y / size.Y
        );
    }
}
