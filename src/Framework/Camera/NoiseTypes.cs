namespace QuillonTools.CameraManager.Scripts;

/// <summary>The shape of a <see cref="Shake"/>'s motion.</summary>
public enum NoiseTypes
{
    Perlin,
    Sin,
}
