/// <summary>A model that a <see cref="SkinLoader"/> can put on.</summary>
public interface ISkin
{
    SceneObject SceneObject { get; }

    void Show(bool value);
}
