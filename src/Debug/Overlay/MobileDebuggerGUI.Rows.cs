namespace QuillonTools.MobileDebugger;

public sealed partial class MobileDebuggerGUI
{
    /// <summary>The squared length below which a range counts as not given.</summary>
    private const float NoRange = 9.9999994e-11f;

    /// <summary>Makes the row that suits a field's current value; none when no kind of row does.</summary>
    public Agent? Agent(SceneBehaviour m, string field, MobileDebugger.Command attribute)
    {
        var row = ValueOf(m, field) switch
        {
            float => NumberRow(attribute.rangeFloat, attribute.stepFloat),
            int => NumberRow(new Vector2(attribute.rangeInt.x, attribute.rangeInt.y), attribute.stepInt),
            string => Create(FieldAgent),
            bool => Create(ToggleAgent),
            Enum => Create(DropAgent),
            Vector2 or Vector3 => Create(VectorAgent),
            Color => Create(ColorAgent),
            _ => null,
        };
        if (row is null)
            return null;

        row.SceneObject.SetActive(true);
        row.Target = m;
        if (attribute.description is { Length: > 0 } afterEdit)
            row.Edited += () => m.Invoke(afterEdit, 0);
        row.Field = field;
        row.Load();
        return row;
    }

    public Agent Create(SceneObject template) => Instantiate(template).GetComponent<Agent>();

    private static object? ValueOf(SceneBehaviour mono, string field) => mono.GetType().GetField(field)?.GetValue(mono);

    private Agent NumberRow(Vector2 range, float step)
    {
        if (range.LengthSquared() >= NoRange)
        {
            var slider = (SliderAgent)Create(SliderAgent);
            slider.Load(range.X, range.Y);
            return slider;
        }
        if (step == 0)
            return Create(FieldAgent);
        var counter = (CounterAgent)Create(CounterAgent);
        counter.Load(step);
        return counter;
    }
}
