using QuillonTools.Menus.Animations;

/// <summary>One row of the ball list: a kind of ball and how many of it the player owns.</summary>
public sealed class BallItemUI : SceneBehaviour
{
    [Serialized, Required]
    private Image _icon = null!;

    [Serialized, Required]
    private Label _countText = null!;

    [Serialized, Required]
    private AnimationPlayer _countUpdateAnimation = null!;

    public void Setup(BallType type, int count)
    {
        _icon.Sprite = GameDataBase.PowerupDataBase.GetAssetFromType(type)?.MetaAsset.SmallSprite;
        ShowCount(count);
    }

    public void UpdateCount(int count)
    {
        ShowCount(count);
        _countUpdateAnimation.Play();
    }

    private void ShowCount(int count) => _countText.Text = $"x{count}";
}
