using SmarterKiln;

/// <summary>Places and stretches a particle effect to match how far a gauge's image is filled.</summary>
[Requires<ParticleSystem>]
public sealed class ScaleFxToFillImage : SceneBehaviour
{
    [Serialized, Required]
    private Image _image = null!;

    /// <summary>Maps a fill from x to y onto a length from width to height.</summary>
    [Serialized]
    private Rect _fillToScaleRemapper;

    private ParticleSystem Fx => field ??= GetComponent<ParticleSystem>();

    public void UpdateTransform()
    {
        var bar = _image.RectTransform;
        var length = MathExtension.Remap(_image.FillAmount, _fillToScaleRemapper);
        Transform.Position = bar.TransformPoint(Vector3.UnitX * (length - bar.Rect.Width / 2f));
        Fx.Shape.Scale = Fx.Shape.Scale.WithZ(length);
    }

    protected override void OnCreated() => UpdateTransform();
}
