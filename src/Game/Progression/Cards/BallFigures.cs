/// <summary>The figures that a ball's card can name, each read from the ball's template or the ailment it inflicts.</summary>
public static class BallFigures
{
    // A ball's blows and blasts take its side, which is the player's, and the hub multiplies them by that side's figure.
    private const CombatTeam Team = CombatTeam.Player;

    private static readonly Dictionary<string, Figure> Figures = new()
    {
        ["damage"] = new(
            ball => ball.FindComponent<DamageOnHit>() is not null,
            ball => Hit(ball.GetComponent<DamageOnHit>().Damage, Team)
        ),
        ["chance"] = new(ball => Ailment(ball) is not null, ball => CardText.Percent(Ailment(ball)!.Probability)),
        ["turns"] = new(ball => Ailment(ball) is not null, ball => CardText.Turns(Inflicted(ball).TurnDuration)),
        ["burn"] = new(
            ball => Ailment(ball)?.Ailment == AilmentType.Ignite,
            ball => CardText.Damage(((IgniteEffect)Inflicted(ball)).DamagePerTick)
        ),
        ["blast"] = new(
            ball => ball.FindComponent<ExplodeOnHit>() is not null,
            ball => Hit(ball.GetComponent<ExplodeOnHit>().Damage, Team)
        ),
        ["zap"] = new(ball => Aura(ball) is not null, ball => Hit(Aura(ball)!.Damage, Aura(ball)!.OwnerInfo.Team)),
        ["count"] = new(
            ball => ball.FindComponent<SplitOnHit>() is not null,
            ball => CardText.Balls(ball.GetComponent<SplitOnHit>().Count)
        ),
    };

    public static bool Has(Ball ball, string name) => Figures.TryGetValue(name, out var figure) && figure.Has(ball);

    /// <summary>The figure's text, or null when the ball has no such figure.</summary>
    public static string? Of(Ball ball, string name) => Has(ball, name) ? Figures[name].Text(ball) : null;

    private static string Hit(Damage damage, CombatTeam team) =>
        CardText.Damage(damage.Value * Battlefield.GetTeamMultiplier(team));

    private static AilmentOnHit? Ailment(Ball ball) => ball.FindComponent<AilmentOnHit>();

    private static AilmentEffect Inflicted(Ball ball) => AilmentEffect.GetAilmentEffect(Ailment(ball)!.Ailment)!;

    private static LightningAura? Aura(Ball ball) => ball.FindComponentInChildren<LightningAura>(includeInactive: true);

    private sealed record Figure(Func<Ball, bool> Has, Func<Ball, string> Text);
}
