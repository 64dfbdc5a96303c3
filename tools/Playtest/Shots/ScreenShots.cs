/*
 * Launches the real game and walks it through a round, the rest between rounds, a cleared stage, a
 * defeat and a victory, and then opens menus by hand. Each section is an iterator that picks up
 * the game where the one before left it, so their order is part of the script. They act through
 * clicks on buttons and the board, or by changing health, level and progress directly. WaitFor
 * then holds until the expected menu is shown, and its extra seconds choose the moment of the
 * picture.
 */
using Menus;
using QuillonTools.Menus;

namespace Playtest;

/// <summary>Every screen over the real game, in the company in which a player meets it.</summary>
public sealed class ScreenShots : IShotSet
{
    /// <summary>
    /// The limit in seconds for waits on the host; two loops below also count their turns by it.
    /// </summary>
    private const float Patience = 60f;

    private HeadlessHost _host = null!;

    public string Name => "screens";

    private static Player Hero => Player.Instance;

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        _host = host;
        Engine.Launch();
        host.RunUntil(() => MenuManager.Exists, Patience);
        // The calls only create the iterators. SelectMany runs each one to its end before it
        // starts the next, including the code after its last yield.
        return new[] { Ready(), Round(), BetweenRounds(), StageClear(), Defeat(), Victory(), Spare() }
            .SelectMany(shots => shots)
            .Select(name => $"screen-{name.ToLowerInvariant()}");
    }

    private IEnumerable<string> Ready()
    {
        WaitFor(InputTutoMenu.Instance, 1f);
        yield return "ready";

        Click(GameOptionsMenu.Instance, "Gear", 0.4f);
        Click(GameOptionsMenu.Instance, "Music", 0.4f);
        yield return "options";
        Click(GameOptionsMenu.Instance, "Gear", 0.1f);

        Click(TestMenu.Instance, "Powerup", 0f);
        WaitFor(PowerupChoiceMenu.Instance, 0.9f);
        yield return "test-choice";
        // The cards that the start leaves out, which a short run may never deal; then the start's deal is back.
        var start = PowerupPickAlgorithm.GetRandomPowerupCards(0);
        // Replaces the cards on the table with three chosen by name, whatever the random deal
        // brought.
        Deal(PowerupPickAlgorithm.GetPickFromAnyTypes([.. new[] { "explosion", "electric", "heal" }.Select(Card)]));
        yield return "other-cards";
        Deal(start);
        // Picking a card ends the choice, so that the info cards below are not taken over it.
        PickCard(1f);

        foreach (var kind in Enum.GetValues<EnemyType>())
        {
            var asset = GameDataBase.EnemyDataBase.GetAssetFromType(kind)!;
            // The card for the kind before may still be up, since it is shown for 4 seconds and
            // the picture comes sooner. Hiding it first lets each one enter afresh.
            EnemyInfoMenu.Instance.HideImmediately();
            EnemyInfoMenu.Instance.ShowAndHide(4f, asset.Icon, asset.Info);
            WaitFor(EnemyInfoMenu.Instance, 0.7f);
            yield return $"meet-{kind}";
        }
    }

    private IEnumerable<string> Round()
    {
        // The enemies must outlast the round.
        foreach (var enemy in EnemyMaster.Enemies)
        {
            enemy.Hp.SetMax(999f);
            enemy.Hp.Set(999f);
        }
        TapBoard(1.2f);
        // One ball of every type, so that the inventory shows them all.
        foreach (var type in Enum.GetValues<BallType>())
            Hero.BallInventory.Add(new BallData { Powerup = type });
        // Two levels, because BetweenRounds pictures two deals of cards, "choice" and
        // "choice-second".
        Hero.XpLevel.LevelUp(1);
        Hero.XpLevel.LevelUp(1);
        Hero.ComboCounter.SetCombo(128);
        _host.Run(0.3f);
        yield return "hud-at-its-fullest";

        Hero.ComboCounter.SetCombo(14);
        FlipperTutoMenu.Instance.Show();
        WaitFor(FlipperTutoMenu.Instance, 0.1f);
        yield return "flipper-hint";
        FlipperTutoMenu.Instance.Hide();
        TapBoard(0f);
    }

    private IEnumerable<string> BetweenRounds()
    {
        // The tutorial may stop the game until it is answered.
        for (var i = 0; i < Patience * 10 && !EnemyRoundMenu.Instance.IsDisplayed; i++)
        {
            // Looked at on every turn, as the hint can come at any moment of the wait.
            if (FlipperTutoMenu.Instance.IsShownOrAlmost)
                TapBoard(0f);
            // At most 600 turns of 0.1 seconds, so about a minute of game time.
            _host.Run(0.1f);
        }
        WaitFor(EnemyRoundMenu.Instance, 0.1f);
        yield return "enemy-turn";

        _host.Run(1f);
        // One point is enough to set off the reaction, and the picture follows 0.08 seconds later,
        // while it is fresh.
        Hurt(Hero.PlayerAvatar.Hp, 1f);
        _host.Run(0.08f);
        yield return "hurt";

        WaitFor(PowerupChoiceMenu.Instance, 0.9f);
        yield return "choice";
        PickCard(0.3f);
        yield return "choice-made";
        // Together with the 0.3 seconds after the pick, this gives the second deal 1.6 seconds to
        // come.
        _host.Run(1.3f);
        yield return "choice-second";
        PickCard(0f);

        WaitFor(NextRoundInputMenu.Instance, 0.3f);
        yield return "next-round";
        TapBoard(1f);
    }

    private IEnumerable<string> StageClear()
    {
        KillEnemies();
        // Up to 60 turns of 0.3 seconds, about 18 in all. Deals that come up on the way are
        // answered with the first card, since the stage may not complete while one is open.
        for (var i = 0; i < Patience && !StageCompleteMenu.Instance.IsDisplayed; i++)
        {
            if (PowerupChoiceMenu.Instance.IsShownOrAlmost)
                PickCard(0f);
            _host.Run(0.3f);
        }
        WaitFor(StageCompleteMenu.Instance, 0.4f);
        yield return "stage-clear";
    }

    private IEnumerable<string> Defeat()
    {
        // The cleared stage leads on to the next level, and its ready hint shows that the board
        // takes taps again.
        WaitFor(InputTutoMenu.Instance, 0.5f);
        TapBoard(0.5f);
        // A blow of the whole maximum empties the pool, however much was left.
        Hurt(Hero.PlayerAvatar.Hp, Hero.PlayerAvatar.Hp.Max);
        WaitFor(FailMenu.Instance, 1.2f);
        yield return "defeat";

        Click(FailMenu.Instance, "Continue", 0.7f);
        yield return "coins";
    }

    private IEnumerable<string> Victory()
    {
        WaitFor(InputTutoMenu.Instance, 0.5f);
        TapBoard(0.5f);
        var progression = PlayerSave.Current.RunProgression;
        // Levels count from 0 here, so the last of 12 would be 11. This must come before the
        // enemies fall, so that the win is taken for the end of the run.
        progression.SetLevelToLoad(RunMaster.GetWorldLevelCount() - 1);
        progression.SyncLastAndLoaded();
        KillEnemies();
        WaitFor(VictoryMenu.Instance, 1.2f);
        yield return "victory";
        // Leaves the victory screen, as Spare starts by waiting for the ready hint of the level
        // after it.
        Click(VictoryMenu.Instance, "Continue", 0f);
    }

    /// <summary>The screens that no step of the flow opens.</summary>
    private IEnumerable<string> Spare()
    {
        WaitFor(InputTutoMenu.Instance, 0.5f);
        // Clears the game's own menus, so that each spare one is seen without them.
        MenuManager.Instance.HideAllMenusImmediately();
        AutoAdsMenu.Instance.Init(3);
        foreach (
            var menu in new Menu[]
            {
                MenuStart.Instance,
                MenuVictory.Instance,
                MenuDefeat.Instance,
                AutoAdsMenu.Instance,
            }
        )
        {
            menu.Show();
            WaitFor(menu, 0.8f);
            yield return $"spare-{menu.ID}";
            menu.HideImmediately();
        }

        // These three are shown together, as they share one picture, and stay up for the pause
        // picture after it.
        foreach (var menu in new Menu[] { MenuCurrencyInfo.Instance, MenuLevelProgress.Instance, PauseMenu.Instance })
            menu.ShowImmediately();
        MenuLevelProgress.Instance.Setup(7);
        MenuLevelProgress.Instance.Refresh(0.6f);
        MenuCurrencyInfo.Instance.Refresh(250f, new Vector3(0f, 12f, 0f));
        _host.Run(0.3f);
        yield return "spare-hud";

        Click(PauseMenu.Instance, "Pause", 0.6f);
        yield return "spare-pause";
    }

    /// <summary>
    /// Waits for the state Shown itself, which a menu still on its way in has not reached, and only
    /// then counts the extra seconds.
    /// </summary>
    private void WaitFor(Menu menu, float thenSeconds)
    {
        _host.RunUntil(() => menu.State == Menu.States.Shown, Patience);
        _host.Run(thenSeconds);
    }

    /// <summary>
    /// Finds the button by its name among the menu's children; First throws when no button bears
    /// it.
    /// </summary>
    private void Click(Menu menu, string button, float thenSeconds)
    {
        InputFeed.Click(menu.GetComponentsInChildren<Button>().First(part => part.Name == button));
        Settle(thenSeconds);
    }

    /// <summary>
    /// Puts the given cards on the choice menu in place of those it holds, and gives them 0.9
    /// seconds to be dealt.
    /// </summary>
    private void Deal(PowerupUICardInfo[] cards)
    {
        PowerupChoiceMenu.Instance.Setup(cards);
        PowerupChoiceMenu.Instance.DisplayCards();
        _host.Run(0.9f);
    }

    private static MetaAsset Card(string name) => ContentLibrary.Load<MetaAsset>($"cards/{name}");

    private void PickCard(float thenSeconds)
    {
        InputFeed.Click(PowerupChoiceMenu.Instance.DealtCards.First());
        Settle(thenSeconds);
    }

    private void TapBoard(float thenSeconds)
    {
        InputFeed.Click(Screen.Size / 2f);
        Settle(thenSeconds);
    }

    /// <summary>
    /// The two steps come first so that the click is taken in even when the seconds are 0, as after
    /// the last tap of a section.
    /// </summary>
    private void Settle(float seconds)
    {
        _host.Step(2);
        _host.Run(seconds);
    }

    private static void KillEnemies()
    {
        // Walks a copy, because a death may take the enemy out of the list during the loop.
        foreach (var enemy in EnemyMaster.Enemies.ToArray())
            Hurt(enemy.Hp, enemy.Hp.Max);
    }

    private static void Hurt(StatPoolValue hp, float amount) => hp.Damage(new Damage(amount, Damage.DamageType.Physic));
}
