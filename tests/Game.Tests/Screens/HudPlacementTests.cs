using Menus;
using QuillonTools.CameraManager.Scripts;
using SmarterKiln.UI;

namespace Game.Tests.Screens;

/// <summary>The counters that come and go during play, against everything else on the screen, on every table.</summary>
public class HudPlacementTests : ScreenTest
{
    /// <summary>From a rail's middle line, its half width and a little of its height as the camera sees it.</summary>
    private const float RailClearance = 0.6f;

    public static TheoryData<string> Levels =>
        [
            .. Directory
                .GetFiles(
                    Path.Combine(Isolation.Repository.ContentFolder, "levels"),
                    "*.yaml",
                    SearchOption.AllDirectories
                )
                .Select(file => Path.GetRelativePath(Isolation.Repository.ContentFolder, file)[..^5].Replace('\\', '/'))
                .Order(),
        ];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_up_badge_and_combo_hide_no_rail_figure_or_other_counter(string level)
    {
        Launch($"{level}, levels/lone");
        Host.RunUntil(() => CameraManager.Instance!.Brain.IsSettled, 5f);
        Tap();
        Hero.XpLevel.LevelUp(1);
        Hero.XpLevel.LevelUp(1);
        Hero.ComboCounter.SetCombo(128);
        Host.Run(0.5f);

        var counter = LevelupCounterMenu.Instance;
        var badge = Union(
            Part<RectTransform>(counter, "Main").ScreenRect,
            Part<RectTransform>(counter, "Count").ScreenRect
        );
        var combo = Part<RectTransform>(ComboMenu.Instance, "Combo").ScreenRect;
        var others = new (string Name, Rect Box)[]
        {
            ("stage", Part<RectTransform>(StageInfoMenu.Instance, "Stage").ScreenRect),
            (
                "money",
                MoneyMenu
                    .Instance.GetComponentsInChildren<Box>()
                    .Select(box => RectTransform.Of(box).ScreenRect)
                    .Aggregate(Union)
            ),
            ("experience", Part<RectTransform>(PlayerInfoMenu.Instance, "Experience").ScreenRect),
            ("health", Part<RectTransform>(PlayerInfoMenu.Instance, "Health").ScreenRect),
            ("balls", Part<RectTransform>(BallInventoryMenu.Instance, "Back").ScreenRect),
        };
        var figures = Figures().ToArray();
        var rails = KilnObject.FindAll<EdgeCollider2D>().Single(rail => rail.Name == "Rails");
        var table = rails
            .Outline!.Path.Select(point => rails.Transform.TransformPoint(new Vector3(point, 0f)).XY)
            .ToArray();

        List<string> faults = [];
        foreach (var (name, box) in new[] { ("badge", badge), ("combo", combo) })
        {
            faults.AddRange(
                others.Where(other => other.Box.Overlaps(box)).Select(other => $"{name} over the {other.Name}")
            );
            faults.AddRange(
                figures.Where(figure => figure.Box.Overlaps(box)).Select(figure => $"{name} over {figure.Name}")
            );
            for (var i = 0; i < 12 * 12; i++)
            {
                var under = OnBoard(box.Min + new Vector2((i % 12 + 0.5f) / 12f, (i / 12 + 0.5f) / 12f) * box.Size);
                if (Polygons.Distance(table, under) < RailClearance)
                {
                    faults.Add($"{name} over the rail at {under}");
                    break;
                }
            }
        }
        Assert.False(badge.Overlaps(combo));
        Assert.Empty(faults);
    }

    /// <summary>The enemies, the mage and whatever watches from beyond the rails, as the screen shows them.</summary>
    private static IEnumerable<(string Name, Rect Box)> Figures()
    {
        var camera = Camera.Main!;
        IEnumerable<SceneObject> figures =
        [
            .. EnemyMaster.Enemies.Select(enemy => enemy.SceneObject),
            .. KilnObject.FindAll<BossReactionAnimated>().Select(boss => boss.SceneObject),
            Hero.PlayerAvatar.SceneObject,
        ];
        foreach (var figure in figures)
        {
            var renderers = figure
                .GetComponentsInChildren<Renderer>()
                .Where(part => part is MeshRenderer or ModelRenderer);
            foreach (var bounds in renderers.Select(part => part.Bounds))
            {
                var corners = Enumerable
                    .Range(0, 8)
                    .Select(i => bounds.Min + bounds.Size * new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1))
                    .Select(corner => camera.WorldToScreenPoint(corner).XY)
                    .ToArray();
                var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
                yield return (figure.Name, new Rect(low, high - low));
            }
        }
    }

    private static Rect Union(Rect a, Rect b)
    {
        var (low, high) = (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
        return new Rect(low, high - low);
    }

    private static Vector2 OnBoard(Vector2 screen)
    {
        var ray = Camera.Main!.ScreenPointToRay(screen);
        return (ray.Origin - ray.Direction * (ray.Origin.Z / ray.Direction.Z)).XY;
    }
}
