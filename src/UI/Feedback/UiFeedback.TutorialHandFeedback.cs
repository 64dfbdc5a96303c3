/*
 * Gives callers one place to order the overlay's tutorial hand about, turning world, viewport and
 * UI positions into overlay points before passing them on. Showing and hiding through this class
 * also raise the overlay's FeedbackAdded and FeedbackRemoved, with a flag to keep the two paired.
 * The routines first give the order and then wait on the hand's current fade or motion. A follow
 * needs two routines, one on the overlay and one on the hand, which are started and stopped
 * together here.
 */
namespace QuillonTools.Menus.Animations;

public sealed partial class UiFeedback
{
    /// <summary>
    /// Drives the tutorial hand by world, viewport and UI positions, and counts it as one effect while it is shown. The
    /// operations that return a routine are to be waited on; they also complete when another order cuts them short.
    /// </summary>
    public sealed class TutorialHandFeedback
    {
        private const float GlideTime = UiTutorialHand.DEFAULT_MOVE_TIME;
        private const float FollowSpeed = UiTutorialHand.DEFAULT_MOVE_SPEED;

        /// <summary>
        /// Tells whether the hand is counted in, which differs from IsShowing during a fade-out:
        /// IsShowing is false at once, while this stays true until the fade ends. Showing the hand
        /// again in between therefore raises no second FeedbackAdded.
        /// </summary>
        private bool _handIsShowing;

        public bool IsShowing => Hand.IsShowing;
        public bool IsBeingHold => Hand.IsHold;
        public bool IsLoopingTap => Hand.IsLoopingTap;
        public bool IsFollowing => Hand.IsFollowing;

        /// <summary>
        /// Reading this makes the hand if there is none, so even a query such as IsShowing throws
        /// when no hand template is set.
        /// </summary>
        private static UiTutorialHand Hand => Instance.Hand;

        public void Show(Action? onEnd = null)
        {
            HandAdded();
            Hand.Show(onEnd);
        }

        public void ShowInstantly()
        {
            HandAdded();
            Hand.ShowInstantly();
        }

        /// <summary>
        /// The caller's callback runs first and HandRemoved after it; a null onEnd leaves just
        /// HandRemoved. If the hand is not showing, neither runs.
        /// </summary>
        public void Hide(Action? onEnd = null) => Hand.Hide(onEnd + HandRemoved);

        public void HideInstantly()
        {
            // The hand must be hidden first, because HandRemoved does nothing while IsShowing is
            // true.
            Hand.HideInstantly();
            HandRemoved();
        }

        public IEnumerator Showing()
        {
            // IsShowing turns true when a fade-in starts, so a call made during that fade
            // completes at once instead of waiting for it.
            if (IsShowing)
                yield break;
            Show();
            yield return Hand.Fade;
        }

        public IEnumerator Hiding()
        {
            if (!IsShowing)
                yield break;
            Hide();
            yield return Hand.Fade;
        }

        public void Teleport(Vector3 toWorldPosition, Camera? fromCamera = null) =>
            Hand.Teleport(Instance.GetPosition(toWorldPosition, fromCamera));

        public void Teleport(Vector2 toViewportPosition) =>
            Hand.Teleport(Instance.GetPositionFromViewport(toViewportPosition));

        public void Teleport(RectTransform rectTransform) =>
            Hand.Teleport(Instance.GetPositionFromRectTransform(rectTransform));

        public void MoveTo(Vector3 worldPosition, float inTime = 1f, Action? onEnd = null, Camera? fromCamera = null) =>
            Hand.MoveTo(Instance.GetPosition(worldPosition, fromCamera), inTime, onEnd);

        public void MoveTo(Vector2 toViewportPosition, float inTime = 1f, Action? onEnd = null) =>
            Hand.MoveTo(Instance.GetPositionFromViewport(toViewportPosition), inTime, onEnd);

        public void MoveTo(RectTransform rectTransform, float inTime = GlideTime, Action? onEnd = null) =>
            Hand.MoveTo(Instance.GetPositionFromRectTransform(rectTransform), inTime, onEnd);

        public IEnumerator MovingTo(Vector3 worldPosition, float inTime = GlideTime, Camera? fromCamera = null)
        {
            MoveTo(worldPosition, inTime, null, fromCamera);
            // Read only after MoveTo, which puts the glide to be waited on in place.
            yield return Hand.Motion;
        }

        public IEnumerator MovingTo(Vector2 toViewportPosition, float inTime = GlideTime)
        {
            MoveTo(toViewportPosition, inTime);
            yield return Hand.Motion;
        }

        public IEnumerator MovingTo(RectTransform rectTransform, float inTime = GlideTime)
        {
            MoveTo(rectTransform, inTime);
            yield return Hand.Motion;
        }

        public void Tap() => Hand.Tap();

        public void Hold(bool onOff) => Hand.Hold(onOff);

        public void LoopTap(float loopDelay, float initialDelay = 0f) => Hand.LoopTap(loopDelay, initialDelay);

        public void StopLoopTap() => Hand.StopLoopTap();

        public void Follow(Transform follow, float speed = FollowSpeed, Camera? worldCamera = null)
        {
            // The two routines form a chain: the overlay's writes the object's point into
            // _handTargetRect, and the hand's chases that rect at no more than the given speed.
            Instance.HandTargetFollow(follow, worldCamera);
            Hand.Follow(Instance._handTargetRect, speed);
        }

        /// <summary>
        /// Passing a camera selects the Transform overload, so the element is tracked like a scene
        /// object, but seen through the screen-space camera.
        /// </summary>
        public void Follow(RectTransform follow, float speed = FollowSpeed) =>
            Follow(follow, speed, ScreenSpaceCamera.Instance.GetCamera);

        public void StopFollow()
        {
            // Stopping the hand alone would leave the overlay's routine writing to the target
            // rect.
            Hand.StopFollow();
            Instance.HandTargetStopFollow();
        }

        private void HandAdded()
        {
            if (_handIsShowing)
                return;
            _handIsShowing = true;
            Instance.FeedbackAdded?.Invoke();
        }

        private void HandRemoved()
        {
            // The callback of a hide may have shown the hand again.
            if (!_handIsShowing || IsShowing)
                return;
            _handIsShowing = false;
            Instance.FeedbackRemoved?.Invoke();
        }
    }
}
