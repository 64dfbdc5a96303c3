namespace Kiln;

/// <summary>The 9:16 area that the game draws in, in pixels, with y growing upward. The host keeps it up to date.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static Vector2 Size => new(Width, Height);

    public static float Dpi { get; set; } = 96f;

    /// <summary>Rendered pixels for each pixel of the display.</summary>
    public static float RenderScale { get; set; } = 1f;

    /// <summary>The factor on the resolution where rendering aims at a fixed density.</summary>
    public static float FixedDpiFactor { get; set; } = 1f;

    /// <summary>The part that nothing covers; all of it on the desktop.</summary>
    public static Rect SafeArea { get; set; } = new(0f, 0f, 540f, 960f);

    /// <summary>Whether the game would keep the display from going to sleep.</summary>
    public static bool KeepAwake { get; set; }

    public static void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        SafeArea = new Rect(Vector2.Zero, Size);
    }
}
