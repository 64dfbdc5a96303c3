/// <summary>Keeps its object upright in the world, however its parent turns.</summary>
public sealed class NoRotation : SceneBehaviour
{
    protected override void OnFrame() => Transform.Rotation = Quaternion.Identity;
}
