/*
 * Gathers the errors of all content in one pass instead of stopping at the first. Run switches
 * play off around CheckAll, which loads each path through the library's shared loader and collects
 * what loading throws. Objects that did load go through ProblemsOf, which calls itself for records
 * nested in fields, and Check ties each problem to the place its object came from.
 */
using System.Reflection;

namespace Kiln;

/// <summary>Loads every content file and applies the rules that the classes declare.</summary>
public static class ContentCheck
{
    /// <summary>Every error, once, as "file:line: message".</summary>
    public static IReadOnlyList<string> Run()
    {
        Application.IsPlaying = false;
        try
        {
            return CheckAll();
        }
        finally
        {
            // In a finally, because CheckAll catches only ContentException and anything else would
            // leave play switched off.
            Application.IsPlaying = true;
        }
    }

    private static IReadOnlyList<string> CheckAll()
    {
        var errors = new List<ContentError>();
        foreach (var path in ContentLibrary.PathsBelow(""))
        {
            try
            {
                Check(path, errors);
            }
            catch (ContentException exception)
            {
                // Caught for each path, so one broken file does not hide the errors of the next.
                errors.AddRange(exception.Errors);
            }
        }
        // Errors compare by value, so one met through several paths is listed once; lines sort as
        // numbers, 9 before 10.
        return
        [
            .. errors.Distinct().OrderBy(e => e.File, StringComparer.Ordinal).ThenBy(e => e.Line).Select(e => $"{e}"),
        ];
    }

    private static void Check(string path, List<ContentError> errors)
    {
        var loader = ContentLibrary.Loader;
        if (loader.Load(path) is ProjectSettings project)
            foreach (var scene in project.ScenePaths.Where(scene => !ContentLibrary.Exists(scene)))
                errors.Add(loader.Files.Read(path).Error($"the scene '{scene}' does not exist"));
        foreach (var (made, origin) in loader.MadeFor(path))
            errors.AddRange(ProblemsOf(made).Select(problem => origin.Error($"{Describe(made)}: {problem}")));
    }

    private static string Describe(KilnObject made) =>
        made is Component ? $"{made.GetType().Name} of {made.Name}" : made.GetType().Name;

    /// <summary>
    /// Goes down into records too, so a problem in a nested record also holds back the owner's
    /// Validate.
    /// </summary>
    private static IEnumerable<string> ProblemsOf(object owner)
    {
        var problems = new List<string>();
        if (owner is Component component)
            foreach (var required in component.Kind.Required.Where(r => component.SceneObject.FindComponent(r) is null))
                problems.Add($"needs a {required.Name} on its object");
        foreach (var field in SerializedFields.Of(owner.GetType()))
            problems.AddRange(ProblemsOf(field, field.Get(owner)));

        // A class's own rules may rely on its required fields.
        return problems.Count == 0 && owner is IValidated validated ? validated.Validate() : problems;
    }

    private static IEnumerable<string> ProblemsOf(SerializedField field, object? value)
    {
        // A lone value becomes a list of one, so null gives [null] and fails the required rule
        // just as an empty list does.
        object?[] items = value switch
        {
            IDictionary map => [.. map.Values],
            IList list => [.. list],
            _ => [value],
        };
        if (field.Info.IsDefined(typeof(RequiredAttribute)) && (items is [] || items.Any(item => item is null or "")))
            yield return $"'{field.Key}' must be set";
        // Tests the field's own number, not the items of a list; both bounds are allowed, so 89
        // passes a Range(-89, 89) and 90 does not.
        if (field.Info.GetCustomAttribute<RangeAttribute>() is { } range && value is int or float)
        {
            var number = Convert.ToSingle(value);
            if (number < range.Min)
                yield return $"'{field.Key}' must be at least {range.Min}";
            if (number > range.Max)
                yield return $"'{field.Key}' must be at most {range.Max}";
        }
        if (field.IsPlain)
            yield break;
        // Each level adds its prefix, as in "in 'a', in 'b', 'c' must be set".
        foreach (var record in items.Where(item => item is not null && SerializedFields.IsRecord(item.GetType())))
        foreach (var problem in ProblemsOf(record!))
            yield return $"in '{field.Key}', {problem}";
    }
}
