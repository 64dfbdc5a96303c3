/*
 * Launches the game itself rather than a practice table, and steps it to each moment worth a
 * picture. The yields are lazy, so the game stands still at a moment until the caller asks for the
 * next name. Each part builds on the last: the drain needs the balls that the click put in play.
 */
using Menus;
using QuillonTools.Menus;

namespace Playtest;

/// <summary>The first level's balls in the air at launch, two balls drained together and hits at the top.</summary>
public sealed class BoardLookShots : IShotSet
{
    private const float Patience = 60f;

    public string Name => "board-look";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        Engine.Launch();
        host.RunUntil(() => MenuManager.Exists, Patience);
        host.RunUntil(() => InputTutoMenu.Instance.IsShownOrAlmost, Patience);
        host.Run(1f);
        // Done before the launch, so the first hits already meet the raised maximum.
        foreach (var enemy in EnemyMaster.Enemies)
            enemy.Hp.SetMax(999f);
        var pinball = LevelController.Instance.Pinball;
        foreach (var type in new[] { BallType.Fire, BallType.Ice })
            Player.Instance.BallInventory.Add(new BallData { Powerup = type });

        InputFeed.Click(Screen.Size / 2f);
        // The moments count from the first ball in play, at 0.12, 0.26 and 0.40, however long the
        // launch took to come.
        host.RunUntil(() => pinball.PlayedBalls.Count > 0, Patience);
        host.Run(0.12f);
        yield return "launch-rising";
        host.Run(0.14f);
        yield return "launch-top";
        host.Run(0.14f);
        yield return "launch-landing";

        host.Run(1f);
        // Both balls are put on one spot without speed, so they reach the collector together.
        var drain = KilnObject.FindAny<BallCollecter>()!.Transform.Position.XY;
        foreach (var ball in pinball.PlayedBalls.Take(2))
        {
            ball.SetPosition(drain);
            ball.OverrideVelocity(Vector3.Zero);
        }
        host.Run(0.15f);
        yield return "drained-together";

        // Two hits at the dome's top, where an enemy's numbers would rise into the bar.
        var top = new Vector3(0f, 23f, -1f);
        HitDamageNumberPooler.Instance.CreateInstance(top, 24f, isCritical: true);
        HitDamageNumberPooler.Instance.CreateInstance(top, 9f, isCritical: true);
        host.Run(0.12f);
        yield return "critical-at-the-top";
    }
}
