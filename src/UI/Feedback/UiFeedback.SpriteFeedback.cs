/*
 * Plays image popups on the overlay at a world, viewport or UI position, or riding on a scene
 * object. A fixed position is turned into an overlay point once and goes through PlayAt, while a
 * followed object is handed to the popup, which works out the point again each frame. Both paths
 * take the popup from CreateFeedbackObject, which counts it in and has it given back to the pool
 * when it ends.
 */
namespace QuillonTools.Menus.Animations;

public sealed partial class UiFeedback
{
    /// <summary>Shows an image as a popup. Each operation returns the popup's image.</summary>
    public sealed class SpriteFeedback
    {
        public Image PlayFromWorld(
            Vector3 worldPosition,
            Sprite? overrideSprite,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null,
            Camera? fromCamera = null
        ) => PlayAt(Instance.GetPosition(worldPosition, fromCamera), overrideSprite, feedbackData, onEnd);

        public Image PlayFromTransform(
            Transform follow,
            Sprite? overrideSprite,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null,
            Camera? fromCamera = null
        )
        {
            // The camera is settled here because the popup does its own projecting and takes no
            // null.
            var (data, camera) = (OrDefault(feedbackData), fromCamera ?? Instance.MainCamera);
            return Instance
                .CreateFeedbackObject(data)
                .PlayWithFollow(follow, data, camera, Instance.Size, onEnd, overrideSprite);
        }

        public Image PlayFromRectTransform(
            RectTransform rectTransform,
            Sprite? overrideSprite,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null
        ) => PlayAt(Instance.GetPositionFromRectTransform(rectTransform), overrideSprite, feedbackData, onEnd);

        public Image PlayFromViewport(
            Vector2 viewportPosition,
            Sprite? overrideSprite,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null
        ) => PlayAt(Instance.GetPositionFromViewport(viewportPosition), overrideSprite, feedbackData, onEnd);

        private static Image PlayAt(Vector2 point, Sprite? sprite, UiFeedbackData? data, Action? onEnd)
        {
            data = OrDefault(data);
            return Instance.CreateFeedbackObject(data).Play(point, data, onEnd, sprite);
        }

        /// <summary>
        /// The caller's data wins, then the overlay's serialized default. With neither, this throws
        /// before a popup is taken from the pool or counted in.
        /// </summary>
        private static UiFeedbackData OrDefault(UiFeedbackData? data) =>
            data ?? Instance._defaultImageFeedback ?? throw Missing("default data for image popups");
    }
}
