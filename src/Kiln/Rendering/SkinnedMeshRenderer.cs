namespace Kiln;

/// <summary>A mesh renderer whose parts each ride on a bone; its single mesh rides on the first.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>What rides on a missing bone stays with the renderer's own transform.</summary>
    [field: Serialized]
    public Transform?[] Bones { get; set; } = [];

    protected override Matrix4x4 FrameOf(int bone) =>
        bone < Bones.Length && Bones[bone].IsAlive() ? Bones[bone]!.LocalToWorld : base.FrameOf(bone);
}
