namespace QuillonTools.Core.DesignPatterns;

/// <summary>Steers how a <see cref="Singleton{T}"/> is kept, created and told apart from a second instance.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonAttribute(
    KeepOnSceneLoadMode keepOnSceneLoad = KeepOnSceneLoadMode.Enable,
    MultipleInstanceMode multipleInstance = MultipleInstanceMode.Ignore,
    AutoCreateMode autoCreate = AutoCreateMode.Enable,
    DestroyMode destroy = DestroyMode.Component
) : Attribute
{
    public KeepOnSceneLoadMode KeepOnSceneLoad => keepOnSceneLoad;
    public MultipleInstanceMode MultipleInstance => multipleInstance;
    public AutoCreateMode AutoCreate => autoCreate;
    public DestroyMode Destroy => destroy;
}
