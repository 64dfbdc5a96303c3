namespace Kiln;

/// <summary>Where a reference was written: on which object, and in the file of which top object.</summary>
internal sealed record ReferenceScope(SceneObject Self, SceneObject Top);
