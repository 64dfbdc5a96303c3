using QuillonTools.Menus;

namespace Menus;

/// <summary>The hint shown while a level waits for its first touch.</summary>
public sealed class InputTutoMenu : Menu<InputTutoMenu>;
