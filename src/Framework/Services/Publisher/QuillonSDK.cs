namespace Quillon.TamberSDK;

/// <summary>The entry to the publisher's services. Nothing that they are given leaves the machine.</summary>
public static class QuillonSDK
{
    public static AdvertisementManager Advertisement { get; } = new();

    public static AnalyticsManager Analytics { get; } = new();
}
