/*
 * Checks what each kind of animation module does to an element at a given ratio. The update
 * callback is called directly with that ratio, so no time has to pass and values outside 0 to 1
 * can be tried. The element is described as text before and after, and the difference must be the
 * one expected entry.
 */
using QuillonTools.Menus.Animations;

namespace UITests;

public sealed class AnimationModuleTests : UiTest
{
    /// <summary>
    /// The element rests at scale 2, group alpha 0.8 and x 10, which act as end values: the plain
    /// fade is at 0.4 halfway. The fade to 0.6 holds there at ratio 1.3, whereas the spin
    /// overshoots: from 350 to 10 is 20 degrees the short way, and 1.5 times that ends at 380, or
    /// 20.
    /// </summary>
    [Theory]
    [InlineData("type: AnimationBounceModule, direction: SquashHorizontal", -0.5f, "scale 1.95 2.05")]
    [InlineData("type: AnimationScaleModule", 0.5f, "scale 1.5 1.5")]
    [InlineData("type: AnimationFadeModule", 0.5f, "group 0.4")]
    [InlineData("type: AnimationFadeModule, from: 0.2, useInitialAlphaAsTo: false, to: 0.6", 1.3f, "group 0.6")]
    [InlineData("type: AnimationFadeModule, fades: Graphic", 0.25f, "image 1 0.25")]
    [InlineData("type: AnimationColorModule", 0.25f, "image 0.25 1")]
    [InlineData("type: AnimationSpinModule, from: 350, to: 10", 1.5f, "spin 20")]
    [InlineData("type: AnimationTranslateModule, direction: Right", 0f, "at 410 0")]
    [InlineData(
        "type: AnimationTranslateModule, goes: Out, direction: Bottom, absolute: true, offset: 40",
        0.5f,
        "at 10 -20"
    )]
    public void Module_changes_one_aspect_and_a_restoring_stop_puts_it_back(string module, float ratio, string change)
    {
        var element = SpawnElement("CanvasGroup: { alpha: 0.8 }, Image:");
        element.LocalScale = new Vector3(2f);
        element.AnchoredPosition = new Vector2(10, 0);
        var rest = Describe(element);

        var run = element.PlayAnimation(Animation("", $"{{ {module} }}"))!;
        run.Settings.UpdateCallback(run, ratio);
        // Except leaves the entries that differ from the rest pose, so a module that touched a
        // second aspect would fail here.
        Assert.Equal([change], Describe(element).Except(rest));

        run.Stop(restoreInitialState: true);
        Assert.Equal(rest, Describe(element));
    }

    private static string[] Describe(RectTransform element)
    {
        var color = element.GetComponent<Image>().Color;
        return
        [
            $"scale {element.LocalScale.X:0.##} {element.LocalScale.Y:0.##}",
            $"group {element.GetComponent<CanvasGroup>().Alpha:0.##}",
            $"image {color.R:0.##} {color.A:0.##}",
            $"spin {element.LocalEuler.Z:0.##}",
            $"at {element.AnchoredPosition.X:0.##} {element.AnchoredPosition.Y:0.##}",
        ];
    }
}
