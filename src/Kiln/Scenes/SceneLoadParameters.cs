namespace Kiln;

/// <summary>How a scene is loaded in the background.</summary>
/// <param name="Mode">Whether it replaces the loaded scenes or joins them.</param>
/// <param name="MakeActive">It is the active scene before its objects are created, even if it joins others.</param>
public readonly record struct SceneLoadParameters(LoadMode Mode, bool MakeActive = false);
