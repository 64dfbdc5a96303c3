namespace QuillonTools.Core.Extensions;

/// <summary>Helpers for any engine object.</summary>
public static class ObjectX
{
    /// <summary>
    /// Destroys an object at the end of the frame, whatever the flag says, and returns the null to assign in its place.
    /// </summary>
    public static T? SafeDestroy<T>(this T? target, bool forceImmediate)
        where T : KilnObject
    {
        if (target.IsAlive())
            KilnObject.Destroy(target);
        return null;
    }
}
