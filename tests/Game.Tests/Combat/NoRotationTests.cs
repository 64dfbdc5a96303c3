/*
 * Checks that NoRotation keeps a child's world rotation at identity while its place follows the
 * parent: a quarter turn carries it from (2, 0) to (0, 2).
 */
namespace Game.Tests;

public sealed class NoRotationTests : EngineTest
{
    [Fact]
    public void Child_stays_upright_however_its_parent_turns_and_still_moves_with_it()
    {
        var parent = new SceneObject("Parent").Transform;
        var upright = Spawn<NoRotation>("{ at: [2, 0], components: { NoRotation: } }", parent);

        parent.Rotation = Rotations.AboutZ(90f);
        Host.Step();

        Assert.Equal(Quaternion.Identity, upright.Transform.Rotation);
        Assert.Equal(2f, upright.Transform.Position.Y, 0.001f);
    }
}
