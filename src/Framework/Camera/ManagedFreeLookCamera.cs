namespace QuillonTools.CameraManager.Scripts;

/// <summary>Manages a camera that circles its target.</summary>
[Requires<OrbitCamera>]
public sealed class ManagedFreeLookCamera : ManagedCamera<OrbitCamera>;
