namespace QuillonTools.CameraManager.Scripts;

/// <summary>Manages a plain virtual camera.</summary>
[Requires<VirtualCamera>]
public sealed class ManagedVirtualCamera : ManagedCamera<VirtualCamera>
{
    /// <summary>What makes the camera follow a target, if it does.</summary>
    public CameraFollow? Body => Rig.Body;
}
