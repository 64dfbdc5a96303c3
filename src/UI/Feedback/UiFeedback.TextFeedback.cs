/*
 * Plays text popups on the overlay, for a message or a whole number, at a fixed position or riding
 * on a scene object. The overloads for numbers format the value and call their message twin. Those
 * for fixed positions convert to an overlay point and meet in PlayAt, while a followed object is
 * passed on to the popup, which tracks it each frame. The popup is counted in as it is made, and
 * returns to the pool by itself when it ends.
 */
namespace QuillonTools.Menus.Animations;

public sealed partial class UiFeedback
{
    /// <summary>Shows a message or a number as a popup. Each operation returns the popup's label.</summary>
    public sealed class TextFeedback
    {
        /// <summary>
        /// This overload passes null for font and sprite sheet, so the label keeps those it already
        /// has. The world position is projected once, and later camera movement does not shift the
        /// popup.
        /// </summary>
        public Label PlayFromWorld(
            Vector3 worldPosition,
            string message,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null,
            Camera? fromCamera = null
        ) => PlayAt(Instance.GetPosition(worldPosition, fromCamera), message, feedbackData, onEnd, null, null);

        /// <summary>
        /// The number is formatted in the invariant culture, so -5 reads "-5" whatever the player's
        /// locale.
        /// </summary>
        public Label PlayFromWorld(
            Vector3 worldPosition,
            int value,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null,
            Camera? fromCamera = null
        ) => PlayFromWorld(worldPosition, UiFeedbackObject.Decimal(value), feedbackData, onEnd, fromCamera);

        public Label PlayFromTransform(
            Transform follow,
            string message,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null,
            Camera? fromCamera = null,
            Font? overrideFont = null,
            SpriteSheet? overrideSpriteAsset = null
        )
        {
            // Both fallbacks are resolved before the popup is made: the data names the template to
            // take, and the popup needs a definite camera to project through on each frame.
            var (data, camera) = (OrDefault(feedbackData), fromCamera ?? Instance.MainCamera);
            // Making the popup already raises FeedbackAdded, so listeners hear of it before the
            // message is written.
            var popup = Instance.CreateFeedbackObject(data);
            return popup.PlayWithFollow(
                follow,
                data,
                camera,
                Instance.Size,
                onEnd,
                message,
                overrideFont,
                overrideSpriteAsset
            );
        }

        public Label PlayFromTransform(
            Transform follow,
            int value,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null,
            Camera? fromCamera = null,
            Font? overrideFont = null,
            SpriteSheet? overrideSpriteAsset = null
        ) =>
            PlayFromTransform(
                follow,
                UiFeedbackObject.Decimal(value),
                feedbackData,
                onEnd,
                fromCamera,
                overrideFont,
                overrideSpriteAsset
            );

        /// <summary>
        /// The element's position is read once, through the screen-space camera. The popup does not
        /// go along if the element moves afterwards.
        /// </summary>
        public Label PlayFromRectTransform(
            RectTransform rectTransform,
            string message,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null,
            Font? overrideFont = null,
            SpriteSheet? overrideSpriteAsset = null
        ) =>
            PlayAt(
                Instance.GetPositionFromRectTransform(rectTransform),
                message,
                feedbackData,
                onEnd,
                overrideFont,
                overrideSpriteAsset
            );

        public Label PlayFromRectTransform(
            RectTransform rectTransform,
            int value,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null,
            Font? overrideFont = null,
            SpriteSheet? overrideSpriteAsset = null
        ) =>
            PlayFromRectTransform(
                rectTransform,
                UiFeedbackObject.Decimal(value),
                feedbackData,
                onEnd,
                overrideFont,
                overrideSpriteAsset
            );

        /// <summary>
        /// A viewport position is a fraction of the overlay's size, measured from its bottom-left
        /// corner: on an overlay of 1920 by 1080 units, (0.5, 0.25) becomes the point (960, 270).
        /// </summary>
        public Label PlayFromViewport(
            Vector2 viewportPosition,
            string message,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null,
            Font? overrideFont = null,
            SpriteSheet? overrideSpriteAsset = null
        ) =>
            PlayAt(
                Instance.GetPositionFromViewport(viewportPosition),
                message,
                feedbackData,
                onEnd,
                overrideFont,
                overrideSpriteAsset
            );

        public Label PlayFromViewport(
            Vector2 viewportPosition,
            int value,
            UiFeedbackData? feedbackData = null,
            Action? onEnd = null,
            Font? overrideFont = null,
            SpriteSheet? overrideSpriteAsset = null
        ) =>
            PlayFromViewport(
                viewportPosition,
                UiFeedbackObject.Decimal(value),
                feedbackData,
                onEnd,
                overrideFont,
                overrideSpriteAsset
            );

        /// <summary>
        /// The common end of the fixed-position overloads. The point must already be in overlay
        /// units, and a null font or sprite sheet leaves the label's current one in place.
        /// </summary>
        private static Label PlayAt(
            Vector2 point,
            string message,
            UiFeedbackData? data,
            Action? onEnd,
            Font? font,
            SpriteSheet? sprites
        )
        {
            // Settled first, since the same data chooses the template and then drives the popup's
            // travel and fade.
            data = OrDefault(data);
            return Instance.CreateFeedbackObject(data).Play(point, data, onEnd, message, font, sprites);
        }

        /// <summary>
        /// Text popups have a default of their own, apart from the one for images. With neither
        /// that nor the caller's data, this throws before anything is counted in.
        /// </summary>
        private static UiFeedbackData OrDefault(UiFeedbackData? data) =>
            data ?? Instance._defaultTextFeedback ?? throw Missing("default data for text popups");
    }
}
