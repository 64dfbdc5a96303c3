/*
 * Starts collect effects between two ends, each of which is a UI element, a fixed world position
 * or a transform. A float form turns its currency into a count with Count and calls the int form
 * of the same name; the int form wraps both ends as CollectEnd values and passes them to Start,
 * which runs the owner's Collecting as a routine on the AnimationService. The pool, the default
 * data and the place in the hierarchy belong to the UiFeedback instance, reached through Instance.
 */
namespace QuillonTools.Menus.Animations;

public sealed partial class UiFeedback
{
    /// <summary>
    /// Sends a stream of small icons from a source to a counter. Each operation has two forms: a <c>float</c> is an
    /// amount of currency, which the collect data turns into a number of items; an <c>int</c> is that number itself.
    /// </summary>
    public sealed class CollectFeedback
    {
        /// <summary>
        /// The argument's type alone picks the form, so currency held in an int must be cast. With
        /// the default ranges of UiCollectData, 505f is halfway from 10 to 1000 and sends 55 items,
        /// while 505 sends 505.
        /// </summary>
        public void Play(
            float currency,
            RectTransform fromUi,
            RectTransform toUi,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null
        ) => Play(Count(currency, collectData), fromUi, toUi, collectData, onEnd, onEachObjectMoveEnd, overrideSprite);

        /// <summary>
        /// Both ends are UI elements, so no camera is taken. The amount is used as it is, and the
        /// currency range of the data plays no part.
        /// </summary>
        public void Play(
            int amount,
            RectTransform fromUi,
            RectTransform toUi,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null
        ) =>
            Start(
                amount,
                CollectEnd.On(fromUi),
                CollectEnd.On(toUi),
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite
            );

        /// <summary>
        /// Passes collectData on as it came, even when null; Count and Start each fall back to the
        /// default on their own, so both use the same data.
        /// </summary>
        public void PlayFromWorld(
            float currency,
            Vector3 fromWorldPosition,
            RectTransform toUi,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null,
            Camera? fromCamera = null
        ) =>
            PlayFromWorld(
                Count(currency, collectData),
                fromWorldPosition,
                toUi,
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite,
                fromCamera
            );

        /// <summary>
        /// The source is a position taken by value at the call, so it does not follow whatever it
        /// was read from. PlayFromTransform takes the transform itself.
        /// </summary>
        public void PlayFromWorld(
            int amount,
            Vector3 fromWorldPosition,
            RectTransform toUi,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null,
            Camera? fromCamera = null
        ) =>
            Start(
                amount,
                CollectEnd.At(fromWorldPosition, fromCamera),
                CollectEnd.On(toUi),
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite
            );

        public void PlayToWorld(
            float currency,
            RectTransform fromUi,
            Vector3 toWorldPosition,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null,
            Camera? fromCamera = null
        ) =>
            PlayToWorld(
                Count(currency, collectData),
                fromUi,
                toWorldPosition,
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite,
                fromCamera
            );

        /// <summary>
        /// Here fromCamera goes with the target, as that is the end that lies in the world; the
        /// source needs none.
        /// </summary>
        public void PlayToWorld(
            int amount,
            RectTransform fromUi,
            Vector3 toWorldPosition,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null,
            Camera? fromCamera = null
        ) =>
            Start(
                amount,
                CollectEnd.On(fromUi),
                CollectEnd.At(toWorldPosition, fromCamera),
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite
            );

        public void PlayFromTransform(
            float currency,
            Transform fromTransform,
            RectTransform toUi,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null,
            Camera? fromCamera = null
        ) =>
            PlayFromTransform(
                Count(currency, collectData),
                fromTransform,
                toUi,
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite,
                fromCamera
            );

        /// <summary>
        /// Gives CollectEnd the transform and not its present position, which is what sets it apart
        /// from PlayFromWorld.
        /// </summary>
        public void PlayFromTransform(
            int amount,
            Transform fromTransform,
            RectTransform toUi,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null,
            Camera? fromCamera = null
        ) =>
            Start(
                amount,
                CollectEnd.Tracking(fromTransform, fromCamera),
                CollectEnd.On(toUi),
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite
            );

        public void PlayToTransform(
            float currency,
            RectTransform fromUi,
            Transform toTransform,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null,
            Camera? fromCamera = null
        ) =>
            PlayToTransform(
                Count(currency, collectData),
                fromUi,
                toTransform,
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite,
                fromCamera
            );

        /// <summary>
        /// The mirror of PlayFromTransform: the transform is the target, and fromCamera goes with
        /// that end.
        /// </summary>
        public void PlayToTransform(
            int amount,
            RectTransform fromUi,
            Transform toTransform,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null,
            Camera? fromCamera = null
        ) =>
            Start(
                amount,
                CollectEnd.On(fromUi),
                CollectEnd.Tracking(toTransform, fromCamera),
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite
            );

        /// <summary>
        /// The count is settled once, before the effect starts, so the currency itself is not seen
        /// by Start or Collecting.
        /// </summary>
        public void PlayBetweenTransforms(
            float currency,
            Transform fromTransform,
            Transform toTransform,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null,
            Camera? fromCamera = null
        ) =>
            PlayBetweenTransforms(
                Count(currency, collectData),
                fromTransform,
                toTransform,
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite,
                fromCamera
            );

        /// <summary>
        /// The one camera is given to both ends; the parameters leave no way to name a separate
        /// camera for each transform.
        /// </summary>
        public void PlayBetweenTransforms(
            int amount,
            Transform fromTransform,
            Transform toTransform,
            UiCollectData? collectData = null,
            Action? onEnd = null,
            Action? onEachObjectMoveEnd = null,
            Sprite? overrideSprite = null,
            Camera? fromCamera = null
        ) =>
            Start(
                amount,
                CollectEnd.Tracking(fromTransform, fromCamera),
                CollectEnd.Tracking(toTransform, fromCamera),
                collectData,
                onEnd,
                onEachObjectMoveEnd,
                overrideSprite
            );

        /// <summary>Fills the pool ahead of the first effect.</summary>
        public void Prewarm(UiCollectData collectData)
        {
            // A count of 0 or less leaves the pool untouched, so such data can be passed here
            // without a check by the caller.
            if (collectData.PrewarmObjectsCount > 0)
                Instance.Pool.PrewarmPool(collectData.Prefab, collectData.PrewarmObjectsCount);
        }

        /// <summary>
        /// Asks whether a pool exists for the prefab, not for this data, so two assets that share a
        /// prefab get the same answer.
        /// </summary>
        public bool WasPrewarmed(UiCollectData collectData) => Instance.Pool.PoolExists(collectData.Prefab);

        /// <summary>
        /// The result must stay an int: it is what makes the inner call of each float form bind to
        /// the int form. With a float, the form would call itself without end.
        /// </summary>
        private static int Count(float currency, UiCollectData? data) => OrDefault(data).GetObjectsCount(currency);

        /// <summary>
        /// The caller's data comes first, then the instance's default, and an exception is thrown
        /// if both are null. The default is not looked at when data is given.
        /// </summary>
        private static UiCollectData OrDefault(UiCollectData? data) =>
            data ?? Instance._defautCollectData ?? throw Missing("default collect data");

        /// <summary>
        /// All the forms end here, with the ends already built and the count already known, so a
        /// rule that is to hold for every collect effect belongs in this method.
        /// </summary>
        private static void Start(
            int amount,
            CollectEnd from,
            CollectEnd to,
            UiCollectData? data,
            Action? onEnd,
            Action? onEach,
            Sprite? sprite
        )
        {
            // Makes the feedback object the last child of its parent, which puts it on top where
            // siblings are drawn in order. It is done on each call, as others may have been added
            // since, and even when the amount is 0.
            Instance.Transform.SetAsLastSibling();
            // With an amount of 0 or less no routine runs, so none of the callbacks is called from
            // here and missing default data goes unnoticed. A float form differs in the latter:
            // its Count needs the data first, and so throws without it whatever the currency.
            if (amount > 0)
                AnimationService.Play(Instance.Collecting(amount, from, to, OrDefault(data), onEnd, onEach, sprite));
        }
    }
}
