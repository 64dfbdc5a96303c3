namespace SmarterKiln.UI;

/// <summary>A continuous gauge whose fills are nine-sliced. Kiln's image fills sliced and plain sprites alike.</summary>
public sealed class SlicedGaugeUI : GaugeUI;
