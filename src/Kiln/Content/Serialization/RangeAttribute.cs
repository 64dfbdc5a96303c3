namespace Kiln;

/// <summary>The values that content may give a number, both ends included.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RangeAttribute(float min, float max = float.PositiveInfinity) : Attribute
{
    public float Min { get; } = min;
    public float Max { get; } = max;
}
