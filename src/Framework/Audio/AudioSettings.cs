/*
 * Holds the global volume, the pool size and the library's loading mode, which the audio code
 * reads through Current whether or not a settings asset exists.
 */
using QuillonTools.Core.DesignPatterns;

namespace QuillonTools.AudioManager;

/// <summary>The settings of the <see cref="AudioManager"/>.</summary>
[SingletonDataAsset("AudioSettings")]
public sealed class AudioSettings : SingletonDataAsset<AudioSettings>
{
    public LibraryLoadingMode LoadingMode;

    /// <summary>
    /// Filled by the first read of Current that finds no asset, then reused, so such reads share
    /// one object.
    /// </summary>
    private static AudioSettings? _defaults;

    [field: Serialized]
    public float GlobalVolume { get; private set; } = 1;

    [field: Serialized]
    public int PoolCount { get; private set; } = 10;

    /// <summary>The settings asset, or the defaults when there is none.</summary>
    internal static AudioSettings Current => Instance ?? (_defaults ??= Create<AudioSettings>());

    public static bool IsResourceLoading(LibraryLoadingMode mode) => mode == LibraryLoadingMode.Resources;

    public static bool IsAddressBasedLoading(LibraryLoadingMode mode) => mode == LibraryLoadingMode.AddressBased;
}
