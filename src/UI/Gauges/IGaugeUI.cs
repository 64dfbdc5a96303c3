/// <summary>What every gauge offers, so that add-ons work on any of them.</summary>
public interface IGaugeUI
{
    float CurrentValue { get; }
    float MaxValue { get; }
    float NormalizedValue { get; }

    event Action? Updated;
    event Action? Completed;

    void UpdateBar(float value, float delta = 0f);

    void Init(float current, float max);

    /// <summary>Pauses or resumes the gauge.</summary>
    void EnableUpdate(bool value);
}
