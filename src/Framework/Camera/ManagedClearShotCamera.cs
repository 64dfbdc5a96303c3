namespace QuillonTools.CameraManager.Scripts;

/// <summary>Manages a camera that seeks a clear view of its target.</summary>
[Requires<BestViewCamera>]
public sealed class ManagedClearShotCamera : ManagedCamera<BestViewCamera>;
