/// <summary>Puts a mesh that was made for one skeleton on another.</summary>
public static class SkinnedMeshUpdater
{
    /// <summary>Bones are matched by name; one without a match is left empty.</summary>
    public static void SetMeshWithBones(this SkinnedMeshRenderer meshRenderer, MeshInfo meshInfo)
    {
        var own = meshRenderer.Bones;
        meshRenderer.Mesh = meshInfo.mesh;
        meshRenderer.Bones = Array.ConvertAll(
            meshInfo.meshRenderer.Bones,
            wanted => Array.Find(own, bone => bone is not null && bone.Name == wanted?.Name)
        );
    }
}
