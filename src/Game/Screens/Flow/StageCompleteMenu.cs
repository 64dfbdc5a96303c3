using QuillonTools.Menus;

namespace Menus;

/// <summary>The banner of a won level.</summary>
public sealed class StageCompleteMenu : Menu<StageCompleteMenu>;
