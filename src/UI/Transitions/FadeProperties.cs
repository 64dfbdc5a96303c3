namespace QuillonTools.Menus.Transitions;

/// <summary>The fade track of a transition that has two.</summary>
[Serializable]
public abstract class FadeProperties
{
    public float FromAlpha;
    public float ToAlpha = 1f;
    public float FadeDelay;
    public float FadeDuration = 0.25f;
    public Curve? FadeCurve;
}
