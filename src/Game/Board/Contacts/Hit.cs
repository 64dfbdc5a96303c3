/// <summary>The kinds of contact that a hit reaction listens to.</summary>
public enum Hit
{
    Trigger,
    Collision,
    Both,
}
