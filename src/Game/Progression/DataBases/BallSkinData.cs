/// <summary>Another look for a ball.</summary>
[Serializable]
public sealed class BallSkinData
{
    public SceneObject? SkinModel;
}
