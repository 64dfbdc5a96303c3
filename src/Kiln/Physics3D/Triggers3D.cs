namespace Kiln;

/// <summary>
/// Finds the contacts of 3D triggers. The limbs of every living ragdoll are triggers that nobody listens to, so only
/// colliders with a behaviour that handles such contacts are tested at all.
/// </summary>
internal static class Triggers3D
{
    private static readonly List<Collider3D> All = [];
    private static readonly List<Collider3D> Heard = [];

    public static void Add(Collider3D collider)
    {
        All.Add(collider);
        if (HasListener(collider.SceneObject) || HasListener(collider.BodyObject))
            Heard.Add(collider);
    }

    public static void Remove(Collider3D collider)
    {
        All.Remove(collider);
        Heard.Remove(collider);
    }

    /// <summary>Catches up with a behaviour that was added after the colliders that it will hear from.</summary>
    public static void Introduce(Component behaviour)
    {
        foreach (var collider in All)
        {
            if (
                (collider.SceneObject == behaviour.SceneObject || collider.BodyObject == behaviour.SceneObject)
                && !Heard.Contains(collider)
            )
                Heard.Add(collider);
        }
    }

    public static void FindContacts()
    {
        foreach (var own in Heard)
        {
            foreach (var other in All)
            {
                if (
                    (own.IsTrigger || other.IsTrigger)
                    && (own.Body ?? other.Body) is not null
                    && own.MayTouch(other)
                    && own.Overlaps(other)
                )
                    Contacts.Touch(own, other);
            }
        }
    }

    private static bool HasListener(SceneObject? sceneObject) =>
        sceneObject is not null && sceneObject.Components.Any(component => component.Kind is { Hears3DTriggers: true });
}
