namespace Kiln;

/// <summary>A graphic together with what it inherits from the elements above it.</summary>
/// <param name="Tint">Multiplies every colour: the opacity of groups and the look of controls.</param>
/// <param name="Nudge">How far a pressed control has pushed it, in world space.</param>
/// <param name="Mask">The innermost mask's index in <see cref="CanvasContents.Masks"/>, or -1.</param>
public readonly record struct CanvasItem(Graphic Graphic, Vector4 Tint, Vector3 Nudge, int Mask, bool TakesTouches);
