namespace QuillonTools.Menus.Animations;

/// <summary>What a UI animation does when it reaches its end.</summary>
public enum AnimationPlayBackType
{
    PlayOnce,
    Loop,
    PingPong,
}
