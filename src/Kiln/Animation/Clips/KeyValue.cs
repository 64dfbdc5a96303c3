namespace Kiln;

/// <summary>The value of one key as it is written: a number, a vector, a colour or a flag.</summary>
/// <param name="Numbers">The value, padded with zeros.</param>
/// <param name="Count">How many numbers were written.</param>
[Serializable]
public readonly record struct KeyValue([field: Serialized] Vector4 Numbers, [field: Serialized] int Count)
{
    [Shorthand]
    public static KeyValue From(float number) => new(new Vector4(number), 1);

    [Shorthand]
    public static KeyValue From(bool flag) => From(flag ? 1f : 0f);

    [Shorthand]
    public static KeyValue From(float[] numbers) =>
        numbers.Length is 2 or 3
            ? new(new Vector4(numbers[0], numbers[1], numbers.ElementAtOrDefault(2), 0f), numbers.Length)
            : throw new FormatException("A key's vector has two or three numbers.");

    [Shorthand]
    public static KeyValue From(Color color) => new(color.ToVector4(), 4);
}
