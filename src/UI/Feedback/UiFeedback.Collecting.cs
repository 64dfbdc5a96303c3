namespace QuillonTools.Menus.Animations;

public sealed partial class UiFeedback
{
    private IEnumerator Collecting(
        int amount,
        CollectEnd from,
        CollectEnd to,
        UiCollectData data,
        Action? onEnd,
        Action? onEach,
        Sprite? sprite
    )
    {
        if (data.InitialDelay > 0f)
            yield return WaitFor.RealSeconds(data.InitialDelay);

        var delay = data.SpawnDuration / amount;
        for (var i = 0; i < amount && this.IsAlive(); i++)
        {
            CreateCollectObject(from.Locate(), to.Locate(), data, onEach, sprite);
            yield return delay > 0f ? WaitFor.RealSeconds(delay) : null;
        }

        // The items in flight home in on their target, so it is kept in place until the last has landed.
        for (var elapsed = 0f; elapsed < data.Duration && this.IsAlive(); elapsed += Time.UnscaledDelta)
        {
            from.Locate();
            to.Locate();
            yield return null;
        }

        from.Release();
        to.Release();
        onEnd?.Invoke();
    }

    private void CreateCollectObject(
        RectTransform at,
        RectTransform moveTo,
        UiCollectData collectData,
        Action? onEachObjectMoveEnd,
        Sprite? overrideSprite
    )
    {
        var item = Pool.Create(collectData.Prefab).GetComponent<UiCollectObject>();
        if (overrideSprite is not null)
            item.SetOverrideSprite(overrideSprite);
        item.Transform.Position = at.Position;
        item.MoveEnd = onEachObjectMoveEnd;

        // Counted in before it flies: a flight that takes no time counts it out at once.
        AddObject(item.SceneObject);
        item.MoveTo(moveTo, collectData, RemoveCollectObject, Size);
    }

    private void RemoveCollectObject(UiCollectObject collectObject)
    {
        collectObject.MoveEnd = null;
        RemoveObject(collectObject.SceneObject);
    }

    /// <summary>The source or the target of a collect effect: a UI element, or a pooled marker that stands in.</summary>
    private sealed class CollectEnd(RectTransform? element, Func<Vector2> markerPoint)
    {
        private readonly UiFeedback _overlay = Instance;
        private RectTransform? _marker;

        /// <summary>The element itself; once it is destroyed, a marker where it last was.</summary>
        public static CollectEnd On(RectTransform element) =>
            new(element, Following(element, ScreenSpaceCamera.Exists ? ScreenSpaceCamera.Instance.GetCamera : null));

        public static CollectEnd At(Vector3 worldPosition, Camera? camera)
        {
            var point = Instance.GetPosition(worldPosition, camera);
            return new(null, () => point);
        }

        public static CollectEnd Tracking(Transform target, Camera? camera) => new(null, Following(target, camera));

        /// <summary>Brings the end up to date and returns the element that is there.</summary>
        public RectTransform Locate()
        {
            var point = markerPoint();
            if (element.IsAlive())
                return element;

            _marker ??= (RectTransform)
                _overlay.Pool.Create(_overlay._pointPlaceholder.SceneObject, _overlay.Transform).Transform;
            _marker.AnchoredPosition = point;
            return _marker;
        }

        public void Release()
        {
            if (_marker.IsAlive())
                _overlay.Pool.Remove(_marker.SceneObject);
        }

        private static Func<Vector2> Following(Transform target, Camera? camera)
        {
            var overlay = Instance;
            var tracked = new TrackedPoint(target, camera ?? overlay.MainCamera);
            return () => overlay.GetPositionFromViewport(tracked.Viewport);
        }
    }
}
