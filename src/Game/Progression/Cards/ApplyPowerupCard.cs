/// <summary>Gives the player what the card on its object promises, when that is clicked.</summary>
[Requires<PowerupCardUI>]
public sealed class ApplyPowerupCard : SceneBehaviour
{
    private PowerupCardUI _card = null!;

    protected override void OnEnabled()
    {
        _card = GetComponent<PowerupCardUI>();
        _card.Clicked += AddBallOnClick;
    }

    protected override void OnDisabled() => _card.Clicked -= AddBallOnClick;

    private void AddBallOnClick()
    {
        // Decides by the asset that the card holds at the time of the click. A ball joins the
        // inventory, which raises its Added event; a heal asset counts only if its skill type is
        // Heal, and anything else gives nothing here.
        switch (_card.PowerupMetaAsset)
        {
            case BallMetaAsset ball:
                Player.Instance.BallInventory.Add(new BallData { Powerup = ball.BallType });
                break;
            case HealMetaAsset { SkillType: SkillType.Heal } heal:
                heal.Heal(Player.Instance.PlayerAvatar);
                Player.Instance.PlayerAvatar.PlayHeal();
                break;
        }
    }
}
