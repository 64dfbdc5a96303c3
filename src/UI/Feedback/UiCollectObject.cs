/*
 * Carries one item from where it stands to its target, on unscaled time. MoveTo runs the flight as
 * a routine on the AnimationService; each pass places the item along the straight line and then
 * adds the arc, and the arrival is reported through MoveEnd and then onEnd.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>One item of a collect effect: flies to its target along a random arc.</summary>
public sealed class UiCollectObject : SceneBehaviour
{
    /// <summary>Called when the item arrives.</summary>
    [NonSerialized]
    public Action? MoveEnd;

    /// <summary>
    /// Kept after the first successful search; while none is found, each access searches again.
    /// </summary>
    private Image? Image => field ??= FindComponentInChildren<Image>(includeInactive: true);

    public void SetOverrideSprite(Sprite sprite)
    {
        if (Image is null)
            EngineLog.Error($"Unable to find an Image component on UiCollectObject named {SceneObject.Name}!");
        else
            Image.Sprite = sprite;
    }

    /// <summary>Starts the flight. The arcs are measured in the shorter side of <paramref name="sizeDelta"/>.</summary>
    public void MoveTo(Transform to, UiCollectData uiCollectData, Action<UiCollectObject>? onEnd, Vector2 sizeDelta) =>
        AnimationService.Play(MovingTo(to, uiCollectData, onEnd, MathF.Min(sizeDelta.X, sizeDelta.Y)));

    private IEnumerator MovingTo(Transform to, UiCollectData data, Action<UiCollectObject>? onEnd, float side)
    {
        var start = Transform.Position;
        var goal = to.Position;
        // Rolled once for the flight, so the arc is smooth: a side of 1080 and a roll of 0.5 give
        // 540 units where the curve is 1.
        var shift = side * new Vector2(data.RollHorizontalShift, data.RollVerticalShift);
        var startTime = Time.UnscaledNow;
        // A duration of 0 skips the loop, and with it the division, and the item arrives at once.
        while (Time.UnscaledNow < startTime + data.Duration && this.IsAlive())
        {
            var t = (Time.UnscaledNow - startTime) / data.Duration;
            var arc = shift * new Vector2(data.HorizontalShiftCurve.Evaluate(t), data.VerticalShiftCurve.Evaluate(t));
            // Setting the position afresh wipes out the last pass's arc, so the shifts do not pile
            // up.
            Transform.Position = Vector3.Lerp(start, goal, data.MoveCurve.Evaluate(t));
            Transform.LocalPosition += new Vector3(arc, 0f);
            yield return null;

            // Follows a moving target; once it is destroyed, the flight goes on to its last known
            // place.
            if (to.IsAlive())
                goal = to.Position;
        }

        // The last pass may fall short of the end, so the item is put exactly on the goal.
        Transform.Position = goal;
        MoveEnd?.Invoke();
        onEnd?.Invoke(this);
    }
}
