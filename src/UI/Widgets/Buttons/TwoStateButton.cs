namespace QuillonTools.Menus.Utils;

/// <summary>Base of the buttons that flip between on and off.</summary>
public abstract class TwoStateButton : ButtonBehaviour
{
    [Serialized]
    private HapticPreset _haptic = HapticPreset.None;

    private bool _isOn;

    public event Action<bool>? Toggled;

    /// <summary>Setting it changes the look at once, with no animation, pulse or event.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            SetInstantly(value);
        }
    }

    /// <summary>Does what a tap does.</summary>
    public void Press(bool sendEvent)
    {
        if (_haptic != HapticPreset.None)
            Vibration.Play(_haptic);
        _isOn = !_isOn;
        Animate(_isOn);
        if (sendEvent)
            Toggled?.Invoke(_isOn);
    }

    /// <summary>Shows a state at once.</summary>
    public abstract void SetInstantly(bool state);

    protected abstract void Animate(bool state);

    protected sealed override void OnTapped() => Press(sendEvent: true);
}
