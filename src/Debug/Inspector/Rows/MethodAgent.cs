/*
 * Lets the user fill in a method's arguments and run it on a live object. Load gives each
 * parameter a starting argument and, where the window has a template for its type, a sub-row whose
 * edits are copied back into the argument list. The button then calls Run, which passes the list
 * to the method by reflection. The list must stay in parameter order, since sub-rows find their
 * entry by position.
 */
using System.Reflection;

namespace QuillonTools.MobileDebugger;

/// <summary>The row that runs a method, with a sub-row for each argument. It stays when its object is gone.</summary>
public sealed class MethodAgent : Agent
{
    [Required]
    public Button ExecuteButton = null!;

    /// <summary>
    /// One entry for each parameter, at the parameter's position, whether it has a sub-row or not.
    /// </summary>
    private readonly List<object?> _parametorObjects = [];
    private string? _description = "";

    /// <summary>The row must be in its group already: the sub-rows' templates are the window's.</summary>
    public void Load(MethodInfo method, SceneBehaviour mono, MobileDebugger.Command attribute)
    {
        _parametorObjects.Clear();
        (Target, Field, _description) = (mono, method.Name, attribute.description);
        foreach (var parameter in method.GetParameters())
        {
            // Must come before AddSubRow, which reads the argument back from the list.
            _parametorObjects.Add(StartingArgument(parameter));
            AddSubRow(parameter);
        }
        base.Load();
        // The sub-rows were added after the button, so it is moved to come after them.
        ExecuteButton.Transform.SetAsLastSibling();
        ExecuteButton.Clicked.AddListener(() => Run(method, mono));
    }

    public override void Settings(Settings s)
    {
        base.Settings(s);
        Title?.Text =
            $"<size={s.HeaderFontSize * s.Size}>{Field}</size>\n"
            + $"<size={s.Size * s.ParagraphFontSize}><color=#808080>{_description}</size>";
    }

    /// <summary>
    /// Leaves out the base, which would replace the title by the bare name and remove the row once
    /// its target is gone. Applying the settings each frame lets a new scale show at once.
    /// </summary>
    public override void Tick()
    {
        if (Window is { } window)
            Settings(window.Settings);
    }

    /// <summary>
    /// Picks the declared default, or else a plain value by type: Dummy's Vector2 coord starts at
    /// (0, 0), and an enumeration at its lowest member. Missing.Value marks a parameter that has no
    /// usable value, which Run checks for.
    /// </summary>
    private static object? StartingArgument(ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        // Reflection reports "= default" of a structure as null.
        if (parameter.HasDefaultValue)
            return parameter.DefaultValue ?? (type.IsValueType ? Activator.CreateInstance(type) : null);
        if (type.IsEnum)
            return DropAgent.ValuesOf(type).FirstOrDefault();
        if (type == typeof(string))
            return "string";
        return IsNumber(type) || IsVector(type) || type == typeof(bool)
            ? Activator.CreateInstance(type)
            : Missing.Value;
    }

    private static bool IsNumber(Type type) => type == typeof(int) || type == typeof(float);

    private static bool IsVector(Type type) => type == typeof(Vector2) || type == typeof(Vector3);

    private SceneObject? TemplateFor(Type type) =>
        type == typeof(bool) ? Window?.ToggleAgent
        : IsNumber(type) || type == typeof(string) ? Window?.FieldAgent
        : type.IsEnum ? Window?.DropAgent
        : IsVector(type) ? Window?.VectorAgent
        : null;

    private void AddSubRow(ParameterInfo parameter)
    {
        // A type without a template gets no sub-row, but its starting argument stays in the list
        // and is still passed.
        if (TemplateFor(parameter.ParameterType) is not { } template)
            return;
        var argument = _parametorObjects[parameter.Position];
        var row = Instantiate(template, Transform).GetComponent<Agent>();
        row.SceneObject.SetActive(true);
        (row._value, row._linked, row.Field) = (argument, true, parameter.Name ?? "");
        // Edit stores the new value in the row before it raises this, so the list gets the edited
        // one.
        row.Edited += () => _parametorObjects[parameter.Position] = row._value;
        (row as InputFieldAgent)?.Input.SetSilently($"{argument}");
        (row as DropAgent)?.Offer(parameter.ParameterType);
        // Comes after the value and options are set, because with no target the row's Load reads
        // its value from _value and a list of options has no field to take its type from.
        row.Load();
        (row as ToggleAgent)?.NiceToggle.Initialize(argument is true);
    }

    private void Run(MethodInfo method, SceneBehaviour mono)
    {
        // One argument without a value stops the whole call. DoNotWrapExceptions below lets an
        // exception from the method arrive as itself instead of inside a
        // TargetInvocationException.
        if (_parametorObjects.Contains(Missing.Value))
            EngineLog.Warning($"{method.Name} cannot be run: the inspector has no value for one of its parameters.");
        else
            method.Invoke(mono, BindingFlags.DoNotWrapExceptions, null, [.. _parametorObjects], null);
    }
}
