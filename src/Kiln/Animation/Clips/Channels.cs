/*
 * Maps a property name on a part to a Channel with its getter and setter. Open tries the built-in
 * names first, then names with a leading underscore as material properties, and last
 * "Type.member", which needs exactly one dot. A null result becomes a problem in Rig unless the
 * path is optional. Channel reads its rest value as it is constructed, so the moment of opening
 * decides what the part returns to.
 */
namespace Kiln;

/// <summary>Knows the properties that a clip can name.</summary>
internal static class Channels
{
    /// <summary>None when the part has no such property.</summary>
    public static Channel? Open(Transform part, string property) =>
        property switch
        {
            // A UI element's local position depends on the size of the window; its anchored position does not.
            "position" when part is RectTransform rect => new(
                rect,
                ChannelKind.Numbers,
                () => rect.AnchoredPosition.AsVector4(),
                value => rect.AnchoredPosition = value.AsVector2()
            ),
            "position" => new(
                part,
                ChannelKind.Numbers,
                () => part.LocalPosition.AsVector4(),
                value => part.LocalPosition = value.AsVector3()
            ),
            "rotation" => new(
                part,
                ChannelKind.Rotation,
                () => part.LocalRotation.AsVector4(),
                value => part.LocalRotation = value.AsQuaternion()
            ),
            "scale" => new(
                part,
                ChannelKind.Numbers,
                () => part.LocalScale.AsVector4(),
                value => part.LocalScale = value.AsVector3()
            ),
            "active" => new(
                part,
                ChannelKind.Flag,
                () => new Vector4(part.SceneObject.ActiveSelf ? 1f : 0f),
                value => part.SceneObject.SetActive(value.X >= 0.5f)
            ),
            ['_', ..] => part.FindComponent<Renderer>() is { } renderer ? OpenMaterial(renderer, property) : null,
            _ => property.Split('.') is [string type, string member] ? OpenMember(part, type, member) : null,
        };

    /// <summary>
    /// The rest value comes from SharedMaterial, while writes go through Material. Emission is one
    /// float spread over four numbers, of which X is written back; the colours use all four, alpha
    /// included.
    /// </summary>
    private static Channel? OpenMaterial(Renderer renderer, string name) =>
        name switch
        {
            Material.EmissionName => new(
                renderer,
                ChannelKind.Numbers,
                () => new Vector4(renderer.SharedMaterial.GetFloat(name)),
                value => renderer.Material.SetFloat(name, value.X)
            ),
            Material.BaseColorName or Material.OverlayColorName => new(
                renderer,
                ChannelKind.Numbers,
                () => renderer.SharedMaterial.GetColor(name).ToVector4(),
                value => renderer.Material.SetColor(name, new Color(value.X, value.Y, value.Z, value.W))
            ),
            _ => null,
        };

    /// <summary>
    /// Only the first component that fits the type name is tried. The member is sought on its
    /// actual type, so one declared in a subclass can be reached under the base class's name.
    /// </summary>
    private static Channel? OpenMember(Transform part, string type, string member) =>
        part.SceneObject.Components.FirstOrDefault(component => IsNamed(component.GetType(), type)) is { } owner
            ? AnimatedMember.Find(owner.GetType(), member)?.Open(owner)
            : null;

    /// <summary>
    /// Climbs the base types until a simple name fits or none is left. Case matters here, unlike in
    /// the member's name.
    /// </summary>
    private static bool IsNamed(Type? type, string name) =>
        type is not null && (type.Name == name || IsNamed(type.BaseType, name));
}
