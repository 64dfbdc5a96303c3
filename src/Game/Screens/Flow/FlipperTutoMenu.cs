using QuillonTools.Menus;

namespace Menus;

/// <summary>The hint of the very first level on how to work the flippers.</summary>
public sealed class FlipperTutoMenu : Menu<FlipperTutoMenu>;
