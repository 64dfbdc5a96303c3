namespace SmarterKiln.UI;

/// <summary>Makes its element as wide as a text's count of characters asks for.</summary>
public sealed class WidthFromTextFitter : SceneBehaviour
{
    private const float FitDelay = 0.02f;

    public Label? text;
    public float letterWidth = 10f;
    public float marginLeft = 5f;
    public float marginRight = 5f;

    public void Fit()
    {
        if (text.IsAlive() && Transform is RectTransform rect)
            rect.SizeDelta = rect.SizeDelta with { X = marginLeft + letterWidth * text.CharacterCount + marginRight };
    }

    public void Test() => Fit();

    // Whoever enables the element usually sets its text afterwards.
    protected override void OnEnabled() => Invoke(nameof(Fit), FitDelay);
}
