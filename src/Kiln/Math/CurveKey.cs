namespace Kiln;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
[Serializable]
public record struct CurveKey
{
    public float Time;
    public float Value;
    public float InSlope;
    public float OutSlope;

    public CurveKey(float time, float value, float inSlope = 0f, float outSlope = 0f) =>
        (Time, Value, InSlope, OutSlope) = (time, value, inSlope, outSlope);
}
