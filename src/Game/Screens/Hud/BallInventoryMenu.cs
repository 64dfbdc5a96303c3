/*
 * Keeps one row per kind of ball, with the inventory as the source of the counts. Showing the menu
 * rebuilds the rows, and the inventory's Added and Removed events then update them one ball at a
 * time. Both paths go through UpdateBallFromType, which also refits the background.
 */
using QuillonTools.Menus;

namespace Menus;

/// <summary>Lists the player's balls by kind, in the order in which the kinds were acquired.</summary>
public sealed class BallInventoryMenu : Menu<BallInventoryMenu>
{
    private readonly Dictionary<BallType, BallItemUI> _items = [];

    [Serialized, Required]
    private BallItemUI _ballItemPrefab = null!;

    [Serialized, Required]
    private RectTransform _parent = null!;

    [Serialized, Required]
    private RectTransform _bkg = null!;

    private static PlayerBallInventory Inventory => Player.Instance.BallInventory;

    public void Refresh()
    {
        KilnExtension.SafeDestroyChildren(_parent);
        // The dictionary must be emptied along with the rows, or later updates would reach
        // destroyed ones.
        _items.Clear();
        foreach (var ball in Inventory.Balls)
            UpdateBallFromType(ball);
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        Refresh();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The player may be gone when the menu is switched on or off, and Inventory is reached
        // through it.
        if (!Player.Instance.IsAlive())
            return;
        Inventory.Added += UpdateBallFromType;
        Inventory.Removed += UpdateBallFromType;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!Player.Instance.IsAlive())
            return;
        Inventory.Added -= UpdateBallFromType;
        Inventory.Removed -= UpdateBallFromType;
    }

    private void UpdateBallFromType(BallData ball)
    {
        var type = ball.Powerup;
        // The count is the kind's full total, so with three balls of one kind a refresh creates
        // the row at x3 and then sets x3 twice more.
        var count = Inventory.GetCountOfBallType(type);
        if (_items.TryGetValue(type, out var row))
            row.UpdateCount(count);
        else
            (_items[type] = Instantiate(_ballItemPrefab, _parent)).Setup(type, count);

        // Rows that a refresh destroyed are gone by then.
        this.DelayOneFrame(FitBackground);
    }

    private void FitBackground()
    {
        Layout.RebuildNow(_parent);
        _bkg.SizeDelta = new Vector2(_bkg.SizeDelta.X, _parent.Rect.Height);
    }
}
