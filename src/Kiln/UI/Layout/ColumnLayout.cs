namespace Kiln;

/// <summary>Lines children up from top to bottom.</summary>
public sealed class ColumnLayout() : StackLayout(Axis.Vertical);
