using QuillonFramework;
using QuillonTools.Menus;
using QuillonTools.TouchInput;

/// <summary>
/// Tells whether a press may start play: the first of a level, or the next round. The keys are a finger that is never
/// over the UI, so they cannot tell the board from a screen; a press therefore goes to the board only when no screen
/// stands open before it and no choice is under way. A press that closes a screen went down while it stood open.
/// </summary>
public static class PlayPress
{
    public static bool MayStartPlay(FingerTouch finger) => !finger.isOverUI && MayStartPlayNow;

    /// <summary>Whether a press on the board, away from every button, would start play at this moment.</summary>
    public static bool MayStartPlayNow => !OpenScreens.Any && !PowerupChoiceSeries.IsUnderWay;
}
