/// <summary>Runs the enemies' turn after each pinball round, and the ailment steps of the round's resolution.</summary>
public static class TurnBasedCombatController
{
    /// <summary>
    /// Bounds in seconds of the random wait before each attack, so that enemies do not all strike
    /// at once.
    /// </summary>
    private static readonly Vector2 _randomAttackDelay = new(0f, 1f);
    /// <summary>
    /// The lambda reads the event when it runs. Storing the event's own delegate here would keep
    /// the subscribers of that moment, which is none.
    /// </summary>
    private static readonly Action RaiseEnemiesAttacked = () => EnemiesAttacked?.Invoke();

    public static event Action? EnemyTurnStarted;

    /// <summary>Raised once a turn, at the earliest attack.</summary>
    public static event Action? EnemiesAttacked;

    /// <summary>Enemy turns played in this run.</summary>
    public static int RunTurnCount { get; set; }

    /// <summary>Enemy turns played in this level.</summary>
    public static int TurnCount { get; set; }

    public static void NewRun() => RunTurnCount = 0;

    public static void NewStage() => TurnCount = 0;

    /// <summary>A hook at the start of each pinball round.</summary>
    public static void StartRound() { }

    /// <summary>A hook before the enemy turn.</summary>
    public static void PreTurnResolve() { }

    public static void EnemyTurn(Action endCallback)
    {
        EnemyTurnStarted?.Invoke();
        ProcessEnemiesAttackTurn(endCallback);
    }

    public static void ProcessEnemiesAttackTurn(Action endCallback)
    {
        // Starts at the longest possible delay so that any drawn one can lower it. With no
        // attacker, latest stays 0 and the end of the turn is scheduled without a wait.
        var earliest = _randomAttackDelay.Y;
        var latest = 0f;
        foreach (var enemy in EnemyMaster.Walk())
        {
            if (enemy.Hp.Value <= 0f || !enemy.TryGetComponent<AttackModule>(out var module))
                continue;
            // Asked before the rhythm, so a frozen enemy shows that it cannot attack even on a
            // turn when it would rest. A missed attack is not made up, as the rhythm depends on
            // TurnCount alone.
            if (!module.IsAbleToAttack(out var duration))
            {
                EngineLog.Info($"{enemy} is not able to attack");
                module.DisplayNotAbleToAttack();
            }
            else if (!module.ShouldAttack(TurnCount))
            {
                EngineLog.Info($"{enemy} wont attack this turn");
                Rest(module);
            }
            else
            {
                var delay = ScheduleAttack(module);
                earliest = MathF.Min(earliest, delay);
                // With delays of 0.2 and 0.7 and durations of 1 and 0.1, the attacks end at 1.2
                // and 0.8: earliest is 0.2 and latest 1.2.
                latest = MathF.Max(latest, delay + duration);
            }
        }

        // Counted after the loop, so that every enemy is asked about the same turn.
        RunTurnCount++;
        TurnCount++;
        LevelScope.Delay(latest, endCallback);
        LevelScope.Delay(earliest, RaiseEnemiesAttacked);
    }

    /// <summary>
    /// Ticks the ailments but leaves expired ones in their lists; UpdateNextTurnState takes them
    /// off and has to come later.
    /// </summary>
    public static void PostTurnResolve() => ApplyEnemiesCombatEffects();

    public static void UpdateNextTurnState() => UpdateForNextTurnEnemiesCombatEffects();

    public static void ApplyEnemiesCombatEffects()
    {
        foreach (var enemy in EnemyMaster.Walk())
            enemy.FindComponent<AilmentReceiver>()?.TickAilment();
    }

    public static void UpdateForNextTurnEnemiesCombatEffects()
    {
        foreach (var enemy in EnemyMaster.Walk())
            enemy.FindComponent<AilmentReceiver>()?.UpdateAilment();
    }

    private static void Rest(AttackModule module)
    {
        // Runs before TurnCount goes up. An enemy that attacks every 3 turns from the first one
        // shows 3 - 1 = 2 at TurnCount 1, and attacks at 3.
        if (module.TryGetComponent<AttackBuildup>(out var buildup))
            buildup.Buildup(module.GetNextAttackTurnCount(TurnCount));
        else
            module.DisplayAttackIntent();
    }

    private static float ScheduleAttack(AttackModule module)
    {
        var delay = Chance.Range(_randomAttackDelay.X, _randomAttackDelay.Y);
        LevelScope.Delay(
            delay,
            () =>
            {
                // The enemy may have been destroyed during the delay.
                if (module.IsAlive())
                    module.Attack();
            }
        );
        // The wind-up stops as soon as the attack is scheduled, not when the delay is over.
        module.FindComponent<AttackBuildup>()?.StopBuildingup();
        return delay;
    }
}
