namespace QuillonTools.Core.Extensions;

/// <summary>Small helpers for rectangles.</summary>
public static class RectX
{
    /// <summary>A random point of a rectangle of this size that is centred on this one's (x, y) corner.</summary>
    public static Vector2 GetRandomPosition(this Rect rect) =>
        new(
            rect.X + Chance.Range(-rect.Width / 2f, rect.Width / 2f),
            rect.Y + Chance.Range(-rect.Height / 2f, rect.Height / 2f)
        );
}
