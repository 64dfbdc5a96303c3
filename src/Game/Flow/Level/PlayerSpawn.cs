/// <summary>Marks where the avatar stands in a level.</summary>
public sealed class PlayerSpawn : SceneBehaviour
{
    protected override void OnCreated() => LevelController.Instance.PlayerSpawn = Transform;
}
