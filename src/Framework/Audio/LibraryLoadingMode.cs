namespace QuillonTools.AudioManager;

/// <summary>Where the <see cref="AudioLibrary"/> is loaded from.</summary>
public enum LibraryLoadingMode
{
    Resources,
    AddressBased,
}
