/*
 * Presses the centre, a screen corner and the centre again, and expects only the two presses on
 * the pad to raise Down.
 */
namespace DebugTests;

public sealed class PressOverGraphicTests : EngineTest
{
    [Fact]
    public void Press_on_the_graphic_is_told_and_one_beside_it_is_not()
    {
        var pad = Spawn<InputDownOverGraphic>(
            """
            components: { Canvas: , EventSystem: , PointerInputModule: }
            place: [{ name: Pad, rect: { size: [300, 300] }, components: { Box: , InputDownOverGraphic: } }]
            """
        );
        Host.Step();
        var presses = 0;
        pad.Down += () => presses++;

        foreach (var point in new[] { Screen.Size / 2, Vector2.One, Screen.Size / 2 })
        {
            InputFeed.PointerDown(point);
            Host.Step();
            // Without the release, the next PointerDown wouldn't be a new press. The last round
            // shows that a miss doesn't block later hits.
            InputFeed.ReleaseAll();
            Host.Step();
        }

        Assert.Equal(2, presses);
        Assert.Empty(pad.Validate());
    }
}
