/// <summary>A 3D collision relay that acts through its events alone.</summary>
public sealed class GenericCollision : ActionCollision
{
    protected override void ActionOnEnter(Collision3D collision) { }

    protected override void ActionOnExit(Collision3D collision) { }
}
