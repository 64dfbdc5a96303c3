/*
 * Builds tweens that read the current opacity once any delay is over and write it back as they
 * run; the group or renderer is also the target, so destroying it ends the fade.
 */
namespace Kiln;

/// <summary>Tweens of opacity.</summary>
public static class FadeTweens
{
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, to, duration, group);

    /// <summary>Fades the material that is the renderer's own.</summary>
    public static ValueTween<float> TweenAlpha(this Renderer renderer, float to, float duration) =>
        Tweens.To(
            () => renderer.Material.Color.A,
            alpha => renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha),
            to,
            duration,
            renderer
        );
}
