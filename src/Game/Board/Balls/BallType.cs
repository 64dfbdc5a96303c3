/// <summary>The kinds of ball; each has a row in the ball data base.</summary>
public enum BallType
{
    Default,
    Fire,
    Ice,
    Split,
    Explosion,
    Electric,
}
