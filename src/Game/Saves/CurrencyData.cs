using QuillonTools.Core.Save;

/// <summary>A bounded amount of a currency, which tells its displays when it changes.</summary>
[Serializable]
public sealed class CurrencyData(int maxValue)
{
    public enum EconomyLocation
    {
        Undefined,
        LevelCollectible,
        MoneyBag,
        RvMultiplier,
        VictoryReward,
        RandomSkin,
    }

    /// <summary>An amount below this stands for an unlimited one.</summary>
    private const int UNLIMITED_BELOW = -100_000;

    /// <summary>The bound of an amount that has none; any bound of zero or less is none.</summary>
    private const int UNBOUNDED = -1;

    [Serialized]
    private int maxValue = maxValue;

    [Serialized]
    private int _value;

    public CurrencyData()
        : this(UNBOUNDED) { }

    /// <summary>Raised with <see cref="updateCurrencyDelay"/>.</summary>
    public event Action<float>? CurrencyUpdated;

    public event Action? Changed;

    /// <summary>Raised with the signed change and the place that it came from.</summary>
    public event Action<int, Vector3?>? ChangedWithParam;

    /// <summary>How long displays should wait before they show the next change.</summary>
    public float updateCurrencyDelay { get; set; }

    public int Value
    {
        get => _value < UNLIMITED_BELOW ? MaxValue : _value;
        private set => _value = value < UNLIMITED_BELOW ? MaxValue : Math.Clamp(value, 0, MaxValue);
    }

    private int MaxValue => maxValue > 0 ? maxValue : int.MaxValue;

    public bool CanAffordCurrency(int amount) => Value >= amount;

    /// <summary>
    /// An amount that is only ever earned is never below zero, and so never the mark of an unlimited one. Nor is it
    /// bounded: play never sets a bound, and one that a file brings would take what is above it at the next gain.
    /// </summary>
    /// <param name="name">The record's field in its save.</param>
    public void CheckAsEarned(ValueCheck check, string name)
    {
        maxValue = check.Field($"{name}.{nameof(maxValue)}", maxValue, maxValue == UNBOUNDED, UNBOUNDED);
        _value = check.Count($"{name}.{nameof(_value)}", _value);
    }

    public void GainCurrency(int amount, Vector3? position = null, EconomyLocation location = default)
    {
        if (amount < 0)
        {
            EngineLog.Error("you try to gain a negative amount");
            return;
        }

        Value = int.CreateSaturating((long)Value + amount);
        Announce(amount, position);
    }

    /// <summary>A forced payment takes what there is.</summary>
    public bool PayCurrency(
        int amount,
        Vector3? position = null,
        EconomyLocation location = default,
        bool force = false
    )
    {
        if (amount < 0)
        {
            EngineLog.Error("you try to pay a negative amount");
            return false;
        }
        if (!force && !CanAffordCurrency(amount))
        {
            EngineLog.Info("Cant pay");
            return false;
        }

        // A large debt must not read as the mark of an unlimited amount.
        Value = (int)Math.Max(0, (long)Value - amount);
        Announce(-amount, position);
        updateCurrencyDelay = 0f;
        return true;
    }

    public void MultiplyCurrency(float multiplier, Vector3? position = null, EconomyLocation location = default)
    {
        if (!(multiplier > 1f))
        {
            EngineLog.Error("you try to multiply to less than 100%");
            return;
        }

        var before = Value;
        var product = int.CreateSaturating(Math.Round(before * (double)multiplier));
        Value = product;
        Announce(product - before, position);
        updateCurrencyDelay = 0f;
    }

    private void Announce(int change, Vector3? position)
    {
        CurrencyUpdated?.Invoke(updateCurrencyDelay);
        Changed?.Invoke();
        ChangedWithParam?.Invoke(change, position);
    }
}
