/*
 * Plays the game through simulated input and follows it through its log and its menus. Launch
 * writes the content first, then starts the engine and waits; the other helpers act on the running
 * game, so a launch has to come before them. Those that click or press also step the host, so that
 * the game has handled the input when they return, whereas the kill helpers only deal damage and
 * leave the stepping to the caller.
 */
using Menus;
using QuillonTools.Menus;
using QuillonTools.Menus.Utils;

namespace Game.Tests.Flow;

/// <summary>Base of tests that launch the whole game, on a run of three levels that each hold one mushroom.</summary>
public abstract class FlowTest : EngineTest
{
    protected static StatPoolValue Hp => Player.Instance.PlayerAvatar.Hp;

    protected static PlayerSave Saved => PlayerSave.Current;

    /// <summary>Launches the game and waits until the first level is ready for its first touch.</summary>
    /// <param name="levels">The run, which holds three lone mushrooms unless given.</param>
    protected void Launch(string levels = "levels/lone, levels/lone, levels/lone")
    {
        UseGameContent();
        // Tests count on the 3 experience of this mushroom. Its 5000 hit points do not slow Kill,
        // which deals the pool's maximum in one blow.
        AddContent(
            "levels/lone",
            """
            extends: tables/meadow
            place: [{ template: enemies/mushroom, at: [0, 18], set: { Enemy: { maxHp: 5000 }, GiveXpOnDeath: { xpGain: 3 } } }]
            """
        );
        AddLevels();
        AddContent(
            "settings/run",
            $"{{ asset: WorldChunkPoolSettings, onlyPlayFtuePool: true, ftueChunks: [{levels}] }}"
        );
        Engine.Launch();
        AwaitLevel();
    }

    /// <summary>Adds the levels of a test's own, beside the lone mushroom.</summary>
    protected virtual void AddLevels() { }

    protected void LaunchAndPlay()
    {
        Launch();
        Tap();
    }

    protected void AwaitLevel()
    {
        Await("Ready to play");
        // The line is logged while the entrance can still be holding presses back, so a tap
        // without this second could be lost.
        Host.Run(1f);
    }

    /// <summary>Runs until the line is logged once more.</summary>
    protected void Await(string line)
    {
        // Lines logged before the call do not count, so call this before the event can happen or
        // it runs into the 20 second limit.
        var from = Logged.Count;
        Host.RunUntil(() => Logged.Skip(from).Any(message => message.Text == line), 20f, line);
    }

    protected void AwaitScreen(Menu screen) => Host.RunUntil(() => screen.State == Menu.States.Shown, 20f, screen.Name);

    /// <summary>
    /// Matches the beginning of a line, so "powerup choice proposal" also counts "powerup choice
    /// proposal, count = 1/2".
    /// </summary>
    protected int Count(string line) => Infos.Count(text => text.StartsWith(line, StringComparison.Ordinal));

    protected void Tap()
    {
        InputFeed.Click(Screen.Size * new Vector2(0.5f, 0.4f));
        Host.Step(3);
    }

    protected void PressKey()
    {
        InputFeed.KeyDown();
        Host.Step(2);
        InputFeed.KeyUp();
        Host.Step(2);
    }

    protected void Press(Menu screen, string button)
    {
        InputFeed.Click(screen.GetComponentsInChildren<MenuButton>().Single(found => found.Name == button));
        Host.Step(3);
    }

    protected void LoseBalls()
    {
        Host.Run(1f);
        foreach (var ball in KilnObject.FindAll<Ball>().Where(ball => ball.IsActiveAndEnabled))
            ball.ForceDestroy();
    }

    protected static void Kill(StatPoolValue pool) => pool.Damage(new Damage(pool.Max, Damage.DamageType.Physic));

    /// <summary>
    /// Single throws unless exactly one enemy is listed; a test that spawns a second one has to
    /// kill by its pool.
    /// </summary>
    protected static void KillEnemy() => Kill(EnemyMaster.Enemies.Single().Hp);

    protected MetaAsset ChooseCard(int index = 0)
    {
        var menu = PowerupChoiceMenu.Instance;
        Host.RunUntil(() => menu.IsShownOrAlmost && menu.DealtCards.All(card => card.Button.IsInteractable), 20f);
        Host.Run(0.6f);
        var card = menu.DealtCards.ElementAt(index);
        // The asset is read before the click, while the card is certain to be still dealt.
        var (asset, chosen) = (card.PowerupMetaAsset, false);
        menu.ChoiceCallback += () => chosen = true;
        InputFeed.Click(card.Button);
        // Either sign ends the wait: the callback, or the menu closing.
        Host.RunUntil(() => chosen || !menu.IsShownOrAlmost);
        return asset;
    }

    protected void LeaveEndScreen(Menu screen)
    {
        AwaitScreen(screen);
        Host.Run(1f);
        Press(screen, "Continue");
        AwaitLevel();
    }
}
