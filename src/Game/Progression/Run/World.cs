/// <summary>Marks the root of the world that the levels are played in.</summary>
[Singleton(KeepOnSceneLoadMode.Disable, MultipleInstanceMode.Replace, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public sealed class World : Singleton<World>;
