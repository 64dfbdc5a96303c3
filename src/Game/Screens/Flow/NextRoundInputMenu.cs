using QuillonTools.Menus;

namespace Menus;

/// <summary>The prompt to start the next pinball round.</summary>
public sealed class NextRoundInputMenu : Menu<NextRoundInputMenu>;
