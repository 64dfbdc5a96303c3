namespace Kiln;

/// <summary>Typed text or an editing key.</summary>
public readonly record struct Keystroke(string Text, EditKey Key = EditKey.None);
