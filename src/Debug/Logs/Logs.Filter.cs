using System.Diagnostics.CodeAnalysis;

namespace QuillonTools.MobileDebugger;

public sealed partial class Logs
{
    /// <returns>False when the type was shown already.</returns>
    public bool AddFilter(LogType type)
    {
        if (Types.Contains(type))
            return false;
        Types.Add(type);
        Refresh();
        return true;
    }

    /// <returns>False when the type was hidden already.</returns>
    public bool RemoveFilter(LogType type)
    {
        if (!Types.Remove(type))
            return false;
        Refresh();
        return true;
    }

    public void ToggleFilter(int index) => Filters.ElementAtOrDefault(index)?.Toggle();

    /// <returns>Whether the type is shown now.</returns>
    public bool ToggleFilter(LogType type) => !RemoveFilter(type) && AddFilter(type);

    public bool TryGetFilter(LogType type, [NotNullWhen(true)] out Filter? filter) =>
        (filter = Filters.Find(candidate => candidate.Type == type)) is not null;

    public void ClearFiltersCount() => Filters.ForEach(filter => filter.Clear());

    // What the filter buttons call: content names a method, and cannot choose between two of one name.
    private void PressFilter(int index) => ToggleFilter(index);

    /// <summary>The button that shows or hides one type, with the count of its messages.</summary>
    [Serializable]
    public sealed class Filter
    {
        public LogType Type;

        [Required]
        public Label Text = null!;

        [Required]
        public Image Image = null!;

        public int count;
        public bool active = true;
        public Action<bool>? Toggled;

        public void Activate() => Set(true);

        public void Toggle() => Set(!active);

        public void Add() => Text.Text = $"{++count}";

        public void Clear() => (count, Text.Text) = (0, "0");

        private void Set(bool isOn)
        {
            active = isOn;
            Toggled?.Invoke(isOn);
        }
    }
}
