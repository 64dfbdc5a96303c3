namespace Kiln.Desktop;

/// <summary>The kinds of thing that the UI is painted with. Each has a shader of its own, since software GL runs every branch.</summary>
internal enum Brush
{
    Flat,
    Picture,
    Glyph,
    Box,
}
