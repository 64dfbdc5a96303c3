namespace Bots;

/// <summary>Someone at the screen. A bot reads what a player can see, and acts through touches alone.</summary>
internal interface IBot
{
    /// <summary>Called before each frame.</summary>
    void Act();
}
