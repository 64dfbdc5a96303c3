using System.Reflection;

namespace QuillonTools.Core.Extensions;

/// <summary>Helpers for components.</summary>
public static class ComponentX
{
    private const BindingFlags OWN_MEMBERS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Copies the properties and fields that the class itself declares from another component of exactly that class.
    /// For a component of another class it copies nothing and returns null.
    /// </summary>
    public static T? CopyFieldsOf<T>(this Component component, T other)
        where T : Component
    {
        var type = component.GetType();
        if (type != other.GetType())
            return null;

        foreach (var property in type.GetProperties(OWN_MEMBERS).Where(property => property.CanWrite))
        {
            try
            {
                property.SetValue(component, property.GetValue(other));
            }
            catch (Exception error)
                when (error is TargetInvocationException or TargetParameterCountException or ArgumentException)
            {
                EngineLog.Error("GetCopyOf error");
            }
        }
        foreach (var field in type.GetFields(OWN_MEMBERS))
            field.SetValue(component, field.GetValue(other));
        return component as T;
    }
}
