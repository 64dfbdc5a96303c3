namespace QuillonTools.Menus.Animations;

/// <summary>What a popup looks like and how it travels.</summary>
public sealed class UiFeedbackData : DataAsset
{
    public SceneObject? Prefab;

    /// <summary>In overlay units a second.</summary>
    public Vector2 Velocity;

    /// <summary>Shapes the travel, but only when it has more than two keys.</summary>
    public Curve? MoveCurve = Curve.EaseInOut(0, 0, 1, 1);
    public float Duration = 1f;
    public float FadeOutDuration;

    public bool HasPrefab => Prefab.IsAlive();
    public bool HasVelocity => Velocity.LengthSquared() >= 1e-10f;
    public bool HasMoveCurve => MoveCurve?.Keys.Count > 2;
    public bool HasFadeOut => FadeOutDuration > 0f;

    /// <summary>How far from its start a popup of this age is.</summary>
    internal Vector2 OffsetAt(float elapsed) =>
        Velocity * Duration * (HasMoveCurve ? MoveCurve!.Evaluate(elapsed / Duration) : elapsed / Duration);

    internal float AlphaAt(float elapsed)
    {
        var fading = elapsed - MathF.Max(0f, Duration - FadeOutDuration);
        return HasFadeOut && fading > 0f ? 1f - fading / FadeOutDuration : 1f;
    }
}
