namespace Kiln;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [Serialized]
    private bool _isOn;

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? OnObject;

    /// <summary>Active while the toggle is off.</summary>
    public SceneObject? OffObject;

    public EventList<bool> ValueChanged = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetSilently(value);
            ValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/>.</summary>
    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        OnObject?.SetActive(isOn);
        OffObject?.SetActive(!isOn);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !_isOn;
    }

    protected override void OnEnabled() => SetSilently(_isOn);
}
