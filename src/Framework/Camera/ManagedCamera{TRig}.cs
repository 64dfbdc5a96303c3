namespace QuillonTools.CameraManager.Scripts;

/// <summary>A managed camera that knows the kind of its rig.</summary>
public abstract class ManagedCamera<TRig> : ManagedCamera
    where TRig : CameraRig
{
    public TRig Rig => (TRig)VirtualCamera;
}
