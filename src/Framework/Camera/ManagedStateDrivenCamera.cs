namespace QuillonTools.CameraManager.Scripts;

/// <summary>Manages a camera that follows an animator's state.</summary>
[Requires<AnimatorCamera>]
public sealed class ManagedStateDrivenCamera : ManagedCamera<AnimatorCamera>;
