using Bots;
using KilnPooler;

namespace Game.Tests;

/// <summary>Base of the tests that play real balls on the real table.</summary>
public abstract class TableTest : EngineTest
{
    /// <summary>A target of radius 0.85 that outlasts any test.</summary>
    protected const string Target = "template: pieces/barrel, set: { Destroyable: { maxHp: 1000 } }";

    protected PracticeTable Table { get; private set; } = null!;

    protected Pinball Pinball => Table.Pinball;

    protected List<DamageInfo> Hits { get; } = [];

    protected static bool IsShown(string text) =>
        KilnObject.FindAll<Label>().Any(label => label.IsActiveAndEnabled && label.Text == text);

    protected static void AssertNear(Vector2 expected, Vector2 actual, float within) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"Expected {expected}, but it was {actual}.");

    /// <summary>Degrees from straight up; positive to the right.</summary>
    protected static float HeadingOf(Ball ball) => MathF.Atan2(ball.Velocity.X, ball.Velocity.Y) * Maths.RadToDeg;

    protected static void AssertWholeInItsPool(Ball ball)
    {
        Assert.True(ball.IsAlive());
        Assert.False(ball.SceneObject.ActiveSelf);
        Assert.Equal(PoolableSceneObject.TEMP_CONTAINER_NAME, ball.Transform.Parent?.Name);
        Assert.Equal(Vector3.One, ball.Transform.LocalScale);
        Assert.Null(ball.FindComponent<IgnoreHierarchyScale>());
    }

    /// <summary>Lays the table; <paramref name="content"/> replaces files of the game's.</summary>
    protected void Lay(string placements = "", params (string Path, string Yaml)[] content)
    {
        UseGameContent();
        foreach (var (path, yaml) in content)
            AddContent(path, yaml);
        Table = new PracticeTable(Host, placements);
        Battlefield.DamageDealt += Hits.Add;
    }

    protected Ball Serve(float x, float y, float vx = 0f, float vy = 0f, BallType kind = BallType.Default) =>
        Table.Serve(new Vector2(x, y), new Vector2(vx, vy), kind);

    /// <summary>Tells the pieces that a round is over, without starting the enemies' turn.</summary>
    protected void AnnounceNewRound()
    {
        var enemy = Spawn("{ extends: enemies/mushroom, at: [30, 0] }");
        LevelScope.Begin();
        LevelController.Instance.CollectXpAndProcessNextRound(Pinball);
        LevelScope.End();
        enemy.SetActive(false);
    }
}
