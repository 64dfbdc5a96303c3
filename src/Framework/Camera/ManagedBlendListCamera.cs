namespace QuillonTools.CameraManager.Scripts;

/// <summary>Manages a camera that goes through a list of shots.</summary>
[Requires<SequenceCamera>]
public sealed class ManagedBlendListCamera : ManagedCamera<SequenceCamera>;
