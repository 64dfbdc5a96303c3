namespace Kiln;

/// <summary>Lines children up from left to right.</summary>
public sealed class RowLayout() : StackLayout(Axis.Horizontal);
