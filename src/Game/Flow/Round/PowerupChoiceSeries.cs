namespace QuillonFramework;

/// <summary>
/// The series of power-up choices that holds the choice screen: at most one at a time, from its first deal until its
/// last card is chosen, with whatever waits for it to end.
/// </summary>
public static class PowerupChoiceSeries
{
    private static ShowPowerupChoiceHandler? _current;
    private static Action? _waiting;

    /// <summary>From the first deal of a series until its last card is chosen.</summary>
    public static bool IsUnderWay => _current is not null;

    /// <summary>Runs an action now, or after the series that is under way: the test screen can open one at any time.</summary>
    public static void WhenNoneIsUnderWay(Action action)
    {
        if (IsUnderWay)
            _waiting += () => WhenNoneIsUnderWay(action);
        else
            action();
    }

    /// <summary>Drops the series that is under way, and what waits for it, because the level is lost or unloaded.</summary>
    public static void Abandon()
    {
        if (_current is not { } choice)
            return;
        (_current, _waiting) = (null, null);
        choice.Withdraw();
    }

    /// <summary>The choice that is being dealt now; each choice of a series takes over from the one before.</summary>
    internal static void Deal(ShowPowerupChoiceHandler choice) => _current = choice;

    internal static bool IsDealing(ShowPowerupChoiceHandler choice) => _current == choice;

    /// <summary>Ends the series at its last choice, carries its sequence on, then lets what waited for it go ahead.</summary>
    internal static void End(Action carryOn)
    {
        var waiting = _waiting;
        (_current, _waiting) = (null, null);
        carryOn();
        waiting?.Invoke();
    }
}
