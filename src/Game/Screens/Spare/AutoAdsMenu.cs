/*
 * Ticks in a routine that starts once the menu is fully shown, from the duration given to Init
 * beforehand.
 */
using QuillonTools.Menus;

namespace Menus;

/// <summary>Counts the seconds down to a break, then hides itself.</summary>
public sealed class AutoAdsMenu : Menu<AutoAdsMenu>
{
    private readonly RoutineSlot _countdown = new();

    [Serialized, Required]
    private Label m_timer = null!;

    private int m_duration;

    public void Init(int duration)
    {
        m_duration = duration;
        m_timer.Text = $"{duration}";
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        _countdown.Start(this, CountDown());
    }

    private IEnumerator CountDown()
    {
        // Init(3) leads to 3, 2, 1 and 0, and a hide after three seconds; a duration of 0 or less
        // hides at once.
        while (m_duration > 0)
        {
            yield return WaitFor.Seconds(1f);
            Init(m_duration - 1);
        }

        Hide();
    }
}
