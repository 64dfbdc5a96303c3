using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>The 9:16 area in which the game is drawn, in the window's pixels from its lower left corner.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    /// <summary>The largest such area in the middle of a window.</summary>
    public static Letterbox Within(int windowWidth, int windowHeight)
    {
        int width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * Aspect)));
        int height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / Aspect)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    internal void SetViewport() => Rlgl.Viewport(X, Y, Width, Height);
}
