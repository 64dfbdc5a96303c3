/*
 * Checks where floating texts end up on the screen: apart from each other, below the player's bar,
 * and otherwise just where they were asked for. Texts come from the two poolers, Text3DPooler for
 * words and HitDamageNumberPooler for numbers. Drawn turns the visible label into a screen box,
 * and the first two tests compare such boxes, since world positions would not show an overlap.
 */
using Menus;

namespace Game.Tests.Combat;

public sealed class PopupPlacementTests : CombatTest
{
    private static Camera Camera => Camera.Main!;

    /// <summary>
    /// Screen Y grows upwards, so the rectangle's Y is its bottom edge and a smaller value lies
    /// below the bar.
    /// </summary>
    private static float BarBottom => RectTransform.Of(PlayerInfoMenu.Instance.XpUI).ScreenRect.Y;

    public static TheoryData<string> Pairs => ["ball texts", "numbers", "criticals", "number and text"];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_texts_shown_at_one_spot_together_stand_apart_on_the_screen(string pair)
    {
        var spot = new Vector3(1f, 6f, -1f);
        Text3DPopup first = pair switch
        {
            "ball texts" or "number and text" => Text3DPooler.Instance.CreateInstance(spot, "-1 ball"),
            _ => HitDamageNumberPooler.Instance.CreateInstance(spot, 12f, isCritical: pair == "criticals"),
        };
        // "number and text" falls to the default here, so that pair is a text first and a number
        // second.
        Text3DPopup second = pair switch
        {
            "ball texts" => Text3DPooler.Instance.CreateInstance(spot, "-1 ball"),
            _ => HitDamageNumberPooler.Instance.CreateInstance(spot, 8f, isCritical: pair == "criticals"),
        };

        // Measured on the drawn words at their fullest, well into the texts' lives.
        Host.Run(0.1f);
        var (lower, upper) = (Drawn(first), Drawn(second));
        Assert.False(lower.Overlaps(upper), $"{lower} and {upper} overlap");
        // The later text is the one that must stand higher.
        Assert.True(upper.Y > lower.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Number_near_the_top_stays_below_the_bar_for_its_whole_life(bool isCritical)
    {
        // Where the bar's bottom edge meets the board, as over an enemy at the top of a table.
        var sight = Camera.ScreenPointToRay(new Vector2(Screen.Size.X / 2f, BarBottom));
        // Finds where the ray crosses the plane Z = -1. From Z = -21 with a direction Z of 0.8,
        // the distance is 20 / 0.8 = 25.
        var top = sight.PointAt((-1f - sight.Origin.Z) / sight.Direction.Z);
        var number = HitDamageNumberPooler.Instance.CreateInstance(top, 40f, isCritical);

        var highest = float.MinValue;
        // Steps before each measurement, and ends when the popup switches itself off, because
        // Drawn needs an active label.
        for (Host.Step(); number.SceneObject.ActiveSelf; Host.Step())
            highest = MathF.Max(highest, Drawn(number).YMax);

        Assert.True(highest < BarBottom, $"the words reach {highest}, the bar starts at {BarBottom}");
        // Guards the other side: a number pushed far down would pass the first check too.
        Assert.True(highest > BarBottom - Screen.Size.Y / 4f, "the number was moved far from where it was shown");
    }

    [Fact]
    public void Text_far_from_others_and_from_the_bar_stays_where_it_is_shown()
    {
        Text3DPooler.Instance.CreateInstance(new Vector3(-4f, 6f, -1f), "-1 ball");
        var spot = new Vector3(4f, 6f, -1f);

        var text = Text3DPooler.Instance.CreateInstance(spot, "-1 ball");

        // Checked without a frame in between, so it covers the placement and not the later
        // movement.
        Assert.Equal(spot, text.Transform.Position);
    }

    /// <summary>The screen box of the shown words as they are drawn now.</summary>
    private static Rect Drawn(Text3DPopup popup)
    {
        // Single throws unless exactly one label is active, so a popup that shows two or none
        // fails here.
        var label = popup.GetComponentsInChildren<Label>().Single(label => label.IsActiveAndEnabled);
        var bounds = label.TextLayout.Bounds;
        // All four corners are projected, since a tilted label's lowest and highest screen points
        // need not come from its minimum and maximum.
        var corners = new[] { bounds.Min, bounds.Max, new(bounds.X, bounds.YMax), new(bounds.XMax, bounds.Y) }
            .Select(corner => Camera.WorldToScreenPoint(label.Transform.TransformPoint(new Vector3(corner, 0f))).XY)
            .ToArray();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
