namespace QuillonTools.Menus.Animations;

/// <summary>Slides an element in from one side, or out to it.</summary>
public sealed class AnimationTranslateModule : AnimationModule
{
    public enum Direction
    {
        Top,
        Bottom,
        Right,
        Left,
    }

    [Serialized]
    private Direction _direction;

    [Serialized]
    private AnimationSettings.AnimationDirection _type;

    /// <summary>Travel <see cref="_offset"/> units, rather than twice the element's size.</summary>
    [Serialized]
    private bool _absolute;

    [Serialized]
    private float _offset;

    private Vector2 Side =>
        _direction switch
        {
            Direction.Top => Vector2.UnitY,
            Direction.Bottom => -Vector2.UnitY,
            Direction.Right => Vector2.UnitX,
            _ => -Vector2.UnitX,
        };

    public override void RestoreToInitialState(AnimationInstance instance)
    {
        instance.Rt.LocalPosition = instance.InitialState.LocalPosition;
        instance.Rt.AnchoredPosition = instance.InitialState.AnchoredPosition;
    }

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        var travel = _absolute ? Side * _offset : Side * instance.Rt.SizeDelta * 2f;
        var away = _type == AnimationSettings.AnimationDirection.In ? 1f - ratio : ratio;
        instance.Rt.AnchoredPosition = instance.InitialState.AnchoredPosition + travel * away;
    }

    // In a module written in place, the key "type" names the class.
    [ContentKey("goes")]
    private void SetWay(AnimationSettings.AnimationDirection way) => _type = way;
}
