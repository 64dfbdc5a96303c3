/*
 * Makes the tutorial hand on demand and feeds it a point to chase. While a follow runs, a routine
 * writes the followed object's overlay point into _handTargetRect once a frame, and the hand
 * pursues that rect with a routine of its own.
 */
namespace QuillonTools.Menus.Animations;

public sealed partial class UiFeedback
{
    private readonly RoutineSlot _follower = new();

    /// <summary>Made hidden on first use, and never given back to the pool.</summary>
    private UiTutorialHand Hand => field.IsAlive() ? field : field = CreateTutorialHand();

    /// <summary>
    /// The routine runs on the animation service, not on the overlay, so it has to be stopped here.
    /// </summary>
    protected override void OnDestroyed() => HandTargetStopFollow();

    private UiTutorialHand CreateTutorialHand()
    {
        var hand = Pool.Create(_tutorialHandPrefab ?? throw Missing("a template of the hand"))
            .GetComponent<UiTutorialHand>();
        hand.HideInstantly();
        return hand;
    }

    private void HandTargetFollow(Transform follow, Camera? worldCamera) =>
        _follower.Start(AnimationService.Instance, HandTargetFollowing(follow, worldCamera ?? MainCamera));

    private void HandTargetStopFollow() => _follower.Stop();

    private IEnumerator HandTargetFollowing(Transform follow, Camera camera)
    {
        // Once the followed object is gone the loop ends, and the rect keeps its last point.
        while (follow.IsAlive())
        {
            _handTargetRect.AnchoredPosition = GetPosition(follow.Position, camera);
            yield return null;
        }
    }
}
