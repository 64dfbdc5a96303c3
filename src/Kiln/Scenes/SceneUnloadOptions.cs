namespace Kiln;

/// <summary>How a scene is unloaded.</summary>
/// <param name="ForgetTemplate">Also lets go of the template that the scene was copied from, to be built again.</param>
public readonly record struct SceneUnloadOptions(bool ForgetTemplate);
