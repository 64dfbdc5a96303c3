/*
 * Animates the fill from _currentValue, which Fill updates together with the bar, so a new Refresh
 * goes on from where the last one stood.
 */
using QuillonTools.Menus;

namespace Menus;

/// <summary>A bar for the progress through a level, beside the level's number.</summary>
public sealed class MenuLevelProgress : Menu<MenuLevelProgress>
{
    private const float REFRESH_TIME = 0.15f;

    private readonly RoutineSlot _refresher = new();

    [Serialized, Required]
    private Label _levelInfoText = null!;

    [Serialized, Required]
    private Image _fillMask = null!;

    private float _currentValue;

    public void Setup(int level)
    {
        Fill(0f);
        // Levels of 0 and below leave the text blank.
        _levelInfoText.Text = level <= 0 ? "" : $"{level}";
    }

    public void Refresh(float value)
    {
        // A routine needs an active object, so a call while hidden leaves the bar as it is.
        if (SceneObject.ActiveInHierarchy)
            _refresher.Start(this, Progress.Between(_currentValue, value, REFRESH_TIME, Fill));
    }

    private void Fill(float value) => _fillMask.FillAmount = _currentValue = value;
}
