/// <summary>The kinds of enemy. Saves hold these numbers.</summary>
public enum EnemyType
{
    Mushroom = 0,
    Spider = 1,
    Tank = 2,
    Blob = 3,
    Bomb = 4,
    Ghost = 5,
    Boss = 20,
}
