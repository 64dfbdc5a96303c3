/*
 * Plays one continuous session from launch to the mage's fall, driving it with clicks, direct
 * damage and the host's clock. Stage waits for a condition in the game, then lets After run a
 * short, fixed time and hand back the picture's name. Each step starts from where the last one
 * left the game, so none can be moved or dropped alone.
 */
using Menus;

namespace Playtest;

/// <summary>The ways into and out of a level, and the mage in his moods.</summary>
public sealed class FlowShots : IShotSet
{
    private HeadlessHost _host = null!;

    public string Name => "flow";

    private static StatPoolValue Hp => Player.Instance.PlayerAvatar.Hp;

    /// <summary>
    /// On a window of 540x960 this is the point (270, 384).
    /// </summary>
    private static Vector2 Board => Screen.Size * new Vector2(0.5f, 0.4f);

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        _host = host;
        Engine.Launch();
        yield return After(1f, "splash");
        yield return After(1.4f, "loading");

        // Hp reads through the player's avatar, so the check that the player is alive must come
        // first.
        host.RunUntil(() => Player.Instance.IsAlive() && Hp.Max > 1f);
        yield return After(1.2f, "intro");
        host.RunUntil(() => InputTutoMenu.Instance.IsShownOrAlmost);
        yield return After(0.6f, "ready");

        InputFeed.Click(Board);
        yield return After(0.3f, "cast");
        host.RunUntil(() => FlipperTutoMenu.Instance.IsShownOrAlmost, 30f);
        yield return After(0.5f, "tutorial");
        InputFeed.Click(Board);

        host.Step(3);
        // With no ball left in play the round can end, and the enemies' turn brings the hit that
        // the next wait looks for.
        foreach (var ball in KilnObject.FindAll<Ball>().Where(ball => ball.IsActiveAndEnabled))
            ball.ForceDestroy();
        host.RunUntil(() => Hp.Value < Hp.Max);
        yield return After(0.15f, "hurt");

        foreach (var enemy in EnemyMaster.Walk())
            enemy.Hp.Damage(new Damage(enemy.Hp.Max, Damage.DamageType.Physic));
        yield return After(0.55f, "orbs");

        // Cards may be dealt before the stage counts as complete. Every 0.1 seconds the first card
        // that can be clicked is picked, and where there is none the loop just waits on.
        while (!StageCompleteMenu.Instance.IsShownOrAlmost)
        {
            host.Run(0.1f);
            if (PowerupChoiceMenu.Instance.DealtCards.FirstOrDefault(card => card.Button.IsInteractable) is { } card)
                InputFeed.Click(card.Button);
        }
        yield return After(0.25f, "teleport");
        yield return After(0.7f, "walk");

        host.RunUntil(() => InputTutoMenu.Instance.IsShownOrAlmost);
        yield return After(0.6f, "arrival");
        InputFeed.Click(Board);
        host.Run(1f);
        // Half the pool is emptied first, so that the heal has something to fill.
        Hp.Set(Hp.Max / 2f);
        Hp.HealByPercentage(30f);
        Player.Instance.PlayerAvatar.PlayHeal();
        yield return After(0.45f, "healed");

        Hp.Damage(new Damage(Hp.Max, Damage.DamageType.Physic));
        yield return After(1.5f, "fallen");
    }

    /// <summary>
    /// The clock runs before the name is returned, so the picture shows the moment after the wait.
    /// Needs the host that Stage stores.
    /// </summary>
    private string After(float seconds, string picture)
    {
        _host.Run(seconds);
        return picture;
    }
}
