/// <summary>The registry of the enabled enemies, dead ones included until they leave.</summary>
public static class EnemyMaster
{
    public static event Action<Enemy>? Added;

    public static event Action<Enemy>? Removed;

    /// <summary>Raised when a dead enemy leaves, not when it takes its last hit.</summary>
    public static event Action<Enemy>? Died;

    public static List<Enemy> Enemies { get; } = [];

    public static void Add(Enemy enemy)
    {
        if (Enemies.Contains(enemy))
            return;
        Enemies.Add(enemy);
        Added?.Invoke(enemy);
    }

    public static void Remove(Enemy enemy)
    {
        if (!Enemies.Remove(enemy))
            return;
        if (enemy.Hp.Value <= 0f)
            Died?.Invoke(enemy);
        Removed?.Invoke(enemy);
    }

    public static bool IsAllEnemiesDead() => !Enemies.Exists(static enemy => enemy.Hp.Value > 0f);

    /// <summary>The enemies in order, for a walk during which some of them may leave.</summary>
    public static IEnumerable<Enemy> Walk() => Enemies.ToArray().Where(Enemies.Contains);
}
