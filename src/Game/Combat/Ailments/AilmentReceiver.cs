/// <summary>Holds the ailments of an enemy, and says which ones it can catch.</summary>
public sealed class AilmentReceiver : SceneBehaviour
{
    [Serialized]
    private List<AilmentItem> _possibleAilments = [];

    public event Action<AilmentEffect>? AilmentReceived;

    /// <summary>Raised just before the ailment leaves <see cref="CurrentAilments"/>.</summary>
    public event Action<AilmentEffect>? AilmentRemoved;

    /// <summary>In order of arrival; there may be several of one type.</summary>
    public List<AilmentEffect> CurrentAilments { get; set; } = [];

    public bool TryInflictAilment(AilmentEffect ailmentEffect)
    {
        if (ItemFor(ailmentEffect.Type) is not { } item || item.ResistToAilment())
            return false;
        CurrentAilments.Add(ailmentEffect);
        ailmentEffect.PreApplyTurnEffect(this);
        item.SetActive(true);
        AilmentReceived?.Invoke(ailmentEffect);
        return true;
    }

    /// <summary>Applies each ailment and counts it down. Expired ones stay until <see cref="UpdateAilment"/>.</summary>
    public void TickAilment()
    {
        foreach (var ailment in CurrentAilments.ToArray())
        {
            ailment.ApplyTurnEffect(this);
            ailment.Tick();
        }
    }

    public void UpdateAilment()
    {
        foreach (var ailment in CurrentAilments.ToArray())
            if (ailment.RemainingTurnDuration <= 0)
                Remove(ailment);
    }

    /// <summary>Removes the oldest ailment of a type. Ending its effect is the tick's job.</summary>
    public void RemoveAilment(AilmentType type)
    {
        if (CurrentAilments.Find(current => current.Type == type) is { } ailment)
            Remove(ailment);
    }

    /// <summary>Takes every ailment off, in order of arrival, and switches off how each shows. No effect is ended.</summary>
    public void RemoveAllAilments()
    {
        foreach (var item in _possibleAilments)
            item.SetActive(false);
        // Each leaves before the next one's event, as a single removal does, so that the last of a type is told that
        // none remains, and its listeners drop the look.
        foreach (var ailment in CurrentAilments.ToArray())
        {
            AilmentRemoved?.Invoke(ailment);
            CurrentAilments.Remove(ailment);
        }
        CurrentAilments.Clear();
    }

    /// <summary>Whether an ailment of the type, other than <paramref name="leaving"/>, is received and not yet removed.</summary>
    public bool Has(AilmentType type, AilmentEffect? leaving = null) =>
        CurrentAilments.Exists(current => current.Type == type && current != leaving);

    protected override void OnStarted() => RemoveAllAilments();

    private void Remove(AilmentEffect ailment)
    {
        AilmentRemoved?.Invoke(ailment);
        CurrentAilments.Remove(ailment);
        // An ailment of the same type that came later still shows, and its own removal ends the show.
        if (Has(ailment.Type) || ItemFor(ailment.Type) is not { } item)
            return;
        item.SetActive(false);
        item.EndEffect?.Play();
    }

    private AilmentItem? ItemFor(AilmentType type) => _possibleAilments.Find(item => item.Type == type);

    /// <summary>An ailment that this enemy can catch, and how it shows.</summary>
    [Serializable]
    public sealed class AilmentItem
    {
        public AilmentType Type;

        [Range(0f, 1f)]
        public float Resistance;
        public SceneObject? FeedbackObject;
        public ParticleSystem? EndEffect;

        public bool ResistToAilment() => Chance.Value < Resistance;

        public void SetActive(bool value) => FeedbackObject?.SetActive(value);
    }
}
