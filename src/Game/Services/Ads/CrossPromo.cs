namespace QuillonTools.TamberManager;

/// <summary>The hooks for promoting the publisher's other games. This game promotes none.</summary>
public static class CrossPromo
{
    public static void CheckGdprCountry() { }

    public static void GetGdprValue() { }

    public static void ShowGdpr() { }

    public static void ShowSquare(RectTransform place) { }

    public static void HideSquare() { }

    public static void ShowInterstitial(Action? onInterstitialClosed) => onInterstitialClosed?.Invoke();
}
