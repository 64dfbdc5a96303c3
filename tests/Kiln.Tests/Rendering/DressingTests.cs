/*
 * Checks that a Dressing component fits a table's scenery to its border: a rail along each edge, a
 * floor scattered inside, and props hidden where they would be in the way. The tests register the
 * templates, place a table and read the results from the bounds of its renderers through BoundsOf.
 * The rail copies appear below the border's objects under the name rail(Clone).
 */
namespace Kiln.Tests;

public class DressingTests : EngineTest
{
    [Fact]
    public void Scenery_is_fitted_to_the_border_it_is_given()
    {
        AddContent("rail", "components: { MeshRenderer: { parts: [{ rail: { width: 1 } }] } }");
        AddContent("bush", "components: { MeshRenderer: { parts: [{ sphere: 1 }] } }");
        AddContent(
            "table",
            """
            components: { Dressing: { border: ./Rails, floor: ./Floor, rail: rail, props: ./Props } }
            place:
              - name: Rails
                components: { EdgeCollider2D: { outline: { mirror: true, points: [[5, 0], [5, 10]] } } }
                place: [{ name: Wall, at: [1, 0], components: { EdgeCollider2D: { outline: { points: [[0, 2], [0, 6]] } } } }]
              - name: Floor
                components: { MeshRenderer: { parts: [{ scatter: { of: { type: Disc, radius: 0.1 }, margin: 2 } }] } }
              - name: Props
                place: [{ template: bush, at: [0, 5] }, { template: bush, at: [5.8, 5] }, { template: bush, at: [6.2, 5] }]
            """
        );

        var square = Place("table").Transform;
        // The same table with its border moved from 5 to 9, to show that the scenery follows the
        // outline and is not of a fixed size.
        var wide = Spawn(
            """
            extends: table
            edit: { Rails: { set: { EdgeCollider2D: { outline: { mirror: true, points: [[9, 0], [9, 10]] } } } } }
            """
        ).Transform;

        // The margin of 2 leaves x from -3 to 3, and discs of radius 0.1 may reach over it, so the
        // width is at most 6.2. For the wide table it is 14.2. The lower limits leave room for
        // where the scatter falls.
        Assert.InRange(BoundsOf(square, "Floor").Size.X, 4f, 6.3f);
        Assert.InRange(BoundsOf(wide, "Floor").Size.X, 10f, 14.3f);
        // The mirrored border spans 10, and half of the rail's width of 1 on each side makes 11;
        // the wide one gives 18 + 1 = 19.
        Assert.Equal(11f, BoundsOf(square, "Rails/rail(Clone)").Size.X, 0.1f);
        Assert.Equal(19f, BoundsOf(wide, "Rails/rail(Clone)").Size.X, 0.1f);
        // The wall below the border gets a rail of its own at its own place.
        Assert.Equal(1f, BoundsOf(square, "Rails/Wall/rail(Clone)").Center.X, 0.1f);
        // Props at 0 and 5.8 are switched off and the one at 6.2 stays, so the limit lies beyond
        // the border line at 5.
        Assert.Equal([false, false, true], square.Find("Props")!.Children.Select(prop => prop.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Scatter_along_a_rail_that_would_place_too_many_copies_is_refused()
    {
        AddContent(
            "rail",
            "components: { MeshRenderer: { parts: [{ scatter: { of: { type: Quad }, spacing: 0.001 } }] } }"
        );
        AddContent(
            "table",
            """
            components: { Dressing: { border: ./Rails, floor: ./Floor, rail: rail } }
            place:
              - { name: Rails, components: { EdgeCollider2D: { outline: { points: [[5, 0], [5, 10]] } } } }
              - { name: Floor, components: { MeshRenderer: { parts: [{ quad: 1 }] } } }
            """
        );
        // The line is 10 long and the spacing 0.001, which makes 10000 copies. The error has to be
        // announced before the table is placed.
        ExpectError("this one would place 10000 along the line that it follows.");

        var rail = Place("table").Transform.Find("Rails/rail(Clone)")!.GetComponent<MeshRenderer>();

        // The refused scatter leaves the rail's renderer in place but with nothing in it.
        Assert.Equal(0f, rail.Bounds.Size.Length());
    }

    private static Bounds BoundsOf(Transform table, string path) =>
        table.Find(path)!.GetComponent<MeshRenderer>().Bounds;
}
