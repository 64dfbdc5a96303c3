namespace Kiln;

/// <summary>A component, asset or record with rules of its own for the content check.</summary>
public interface IValidated
{
    /// <summary>One line for each thing that is wrong. Components are asked on templates, before any callback.</summary>
    IEnumerable<string> Validate();
}
