/*
 * Binds a target and a method name from content to a MethodInfo and calls it when the owning
 * EventList is invoked. Bind does the lookup and parses the fixed argument; Validate runs it early
 * to report mistakes as messages, while Run binds on first use and keeps the result.
 */
using System.Globalization;
using System.Reflection;

namespace Kiln;

/// <summary>One line of an <see cref="EventList"/>: a method that content wires to an event.</summary>
[Serializable]
public sealed class EventCall : IValidated
{
    [Serialized, Required]
    private KilnObject? _target;

    [Serialized]
    private string _call = "";

    /// <summary>A fixed argument. Without one, a method that has a parameter gets the event's own value.</summary>
    [Serialized]
    private string? _with;

    private MethodInfo? _method;
    private object?[] _arguments = [];

    public IEnumerable<string> Validate()
    {
        if (_target is null)
            return [];
        try
        {
            // Called for its exceptions; the method it returns is not kept.
            Bind(_target);
            return [];
        }
        catch (Exception problem) when (problem is MissingMethodException or FormatException or ArgumentException)
        {
            return [problem.Message];
        }
    }

    internal void Run<T>(T value)
    {
        // A call whose target has been destroyed is skipped silently.
        if (!_target.IsAlive())
            return;
        _method ??= Bind(_target);
        // Only an open parameter takes the event's value, anew at each run; a parsed argument
        // stays.
        if (_with is null && _arguments.Length == 1)
            _arguments[0] = value;
        NamedCall.Run(_method, _target, _arguments);
    }

    private MethodInfo Bind(KilnObject target)
    {
        var type = target.GetType();
        // Without a fixed argument, a parameterless method is preferred to one with a parameter.
        // With "false" and the call "Enabled", only one-parameter methods count, and the setter
        // set_Enabled receives false.
        var method =
            (_with is null ? NamedCall.Find(type, _call, 0) : null)
            ?? NamedCall.Find(type, _call, 1)
            ?? throw new MissingMethodException($"{type.Name} has no method '{_call}' for this call");
        _arguments = [.. method.GetParameters().Select(p => _with is null ? null : Parse(_with, p.ParameterType))];
        return method;
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine.
    /// </summary>
    private static object Parse(string text, Type type) =>
        type.IsEnum ? Enum.Parse(type, text, ignoreCase: true)
        : type.IsPrimitive || type == typeof(string) ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
        : throw new FormatException($"'{text}' cannot be passed as a {type.Name}");
}
