using Menus;
using QuillonTools.CameraManager.Scripts;
using SmarterKiln.UI;

namespace Game.Tests.Screens;

/// <summary>
/// The heads-up display and the test buttons against the figures on and beside the table, and the counters that come
/// and go during play against the rails and the rest of the display, on every table and at several window sizes.
/// </summary>
public class HudPlacementTests : ScreenTest
{
    /// <summary>From a rail's middle line, its half width and a little of its height as the camera sees it.</summary>
    private const float RailClearance = 0.6f;

    /// <summary>
    /// The 9:16 areas that the game draws in within windows of 405×720 (and 1280×720), 540×960, 1080×1920, 1000×1000
    /// and 600×1200: the screen's rounding leaves them a little off the exact ratio.
    /// </summary>
    private static readonly (int Width, int Height)[] Areas =
    [
        (405, 720),
        (540, 960),
        (1080, 1920),
        (562, 1000),
        (600, 1067),
    ];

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
    public void Display_and_test_buttons_hide_no_figure_and_counters_no_rail_or_other_part(string level)
    {
        Launch($"{level}, levels/lone");
        Host.RunUntil(() => CameraManager.Instance!.Brain.IsSettled, 5f);
        Tap();
        Hero.XpLevel.LevelUp(1);
        Hero.XpLevel.LevelUp(1);
        Hero.ComboCounter.SetCombo(128);
        Host.Run(0.5f);
        // No ball hits again, so that the combo stays still, at rest, while the screen changes size.
        foreach (var ball in KilnObject.FindAll<Ball>())
            ball.ForceDestroy();
        Host.Run(0.2f);

        List<string> faults = [];
        foreach (var (width, height) in Areas)
        {
            Screen.Resize(width, height);
            Host.Step(2);
            faults.AddRange(Faults().Select(fault => $"{fault} at {width}×{height}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<string> Faults()
    {
        var counter = LevelupCounterMenu.Instance;
        var counters = new (string Name, Rect Box)[]
        {
            (
                "badge",
                Union(Part<RectTransform>(counter, "Main").ScreenRect, Part<RectTransform>(counter, "Count").ScreenRect)
            ),
            ("combo", Part<RectTransform>(ComboMenu.Instance, "Combo").ScreenRect),
        };
        var buttons = new (string Name, Rect Box)[]
        {
            ("restart button", Part<RectTransform>(TestMenu.Instance, "Reload").ScreenRect),
            ("power-up button", Part<RectTransform>(TestMenu.Instance, "Powerup").ScreenRect),
        };
        var display = new (string Name, Rect Box)[]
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
        (string Name, Rect Box)[] parts = [.. counters, .. buttons, .. display];

        // A counter or a button that comes over the rest of the display; the fixed parts are laid out together.
        for (var i = 0; i < counters.Length + buttons.Length; i++)
            foreach (var other in parts.Skip(i + 1).Where(other => other.Box.Overlaps(parts[i].Box)))
                yield return $"{parts[i].Name} over the {other.Name}";

        var rails = KilnObject.FindAll<EdgeCollider2D>().Single(rail => rail.Name == "Rails");
        var table = rails
            .Outline!.Path.Select(point => rails.Transform.TransformPoint(new Vector3(point, 0f)).XY)
            .ToArray();
        foreach (var (name, box) in counters)
        {
            for (var i = 0; i < 12 * 12; i++)
            {
                var under = OnBoard(box.Min + new Vector2((i % 12 + 0.5f) / 12f, (i / 12 + 0.5f) / 12f) * box.Size);
                if (Polygons.Distance(table, under) < RailClearance)
                {
                    yield return $"{name} over the rail at {under}";
                    break;
                }
            }
        }

        var mage = Hero.PlayerAvatar.SceneObject;
        foreach (var (figure, box) in Figures())
        foreach (var part in parts.Where(part => part.Box.Overlaps(box)))
        {
            // The mage stands on his own health bar.
            if (figure != mage || part.Name != "health")
                yield return $"{part.Name} over {figure.Name}";
        }
    }

    /// <summary>The enemies, the mage and whatever watches from beyond the rails, as the screen shows them.</summary>
    private static IEnumerable<(SceneObject Figure, Rect Box)> Figures()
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
                yield return (figure, new Rect(low, high - low));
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
