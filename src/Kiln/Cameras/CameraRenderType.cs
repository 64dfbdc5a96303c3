namespace Kiln;

/// <summary>Whether a camera starts a picture or draws over another camera's.</summary>
public enum CameraRenderType
{
    Base,

    /// <summary>Drawn only as a member of a base camera's stack.</summary>
    Overlay,
}
