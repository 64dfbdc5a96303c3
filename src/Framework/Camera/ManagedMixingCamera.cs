namespace QuillonTools.CameraManager.Scripts;

/// <summary>Manages a camera that mixes several others.</summary>
[Requires<MixedCamera>]
public sealed class ManagedMixingCamera : ManagedCamera<MixedCamera>;
