namespace Quillon.TamberSDK;

/// <summary>The publisher's settings, kept in the resource of the same name.</summary>
public sealed class QuillonConstants : DataAsset
{
    /// <summary>Seconds between two interstitials.</summary>
    public int InterstitialDelay = 30;
}
