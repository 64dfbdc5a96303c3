namespace QuillonTools.Core.Extensions;

/// <summary>Sets how far one side of a UI rectangle lies inside its anchors.</summary>
public static class RectTransformX
{
    public static void SetLeft(this RectTransform rect, float left) =>
        rect.OffsetMin = rect.OffsetMin with { X = left };

    public static void SetRight(this RectTransform rect, float right) =>
        rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this RectTransform rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    public static void SetBottom(this RectTransform rect, float bottom) =>
        rect.OffsetMin = rect.OffsetMin with { Y = bottom };
}
