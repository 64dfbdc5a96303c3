namespace QuillonTools.MobileDebugger;

/// <summary>The row of an enumeration.</summary>
public sealed class DropAgent : Agent
{
    private const float OptionHeight = 100;

    [Required]
    public Dropdown Dropdown = null!;

    /// <summary>The list of options.</summary>
    [Required]
    public RectTransform Content = null!;

    public Type? Type;
    public object[]? Values;

    public override void Load()
    {
        base.Load();
        Dropdown.ClearOptions();
        // A field of type object or Enum can hold an enumeration too.
        if (GetField() is { } field)
            Offer(field.FieldType.IsEnum ? field.FieldType : Value()!.GetType());
        if (Values is null)
            return;
        Dropdown.AddOptions(Values.Select(value => $"{value}"));
        Dropdown.SetSilently(Array.IndexOf(Values, Value()));
        Dropdown.ValueChanged.AddListener(_ => DropEdit());
        Content.SetSize(Axis.Vertical, Values.Length * OptionHeight);
    }

    public void DropEdit() => Edit(Values![Dropdown.Value]);

    /// <summary>In ascending order, which the platform's own listing is not for negative members.</summary>
    internal static object[] ValuesOf(Type enumeration) =>
        [.. Enum.GetValues(enumeration).Cast<object>().OrderBy(Convert.ToDecimal)];

    internal void Offer(Type enumeration) => (Type, Values) = (enumeration, ValuesOf(enumeration));
}
