/// <summary>A mesh, and the renderer whose bones it was made for.</summary>
[Serializable]
public sealed class MeshInfo
{
    public Mesh? mesh;

    [Required]
    public SkinnedMeshRenderer meshRenderer = null!;
}
