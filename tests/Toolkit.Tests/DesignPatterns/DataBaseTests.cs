/*
 * Tests an enum-keyed data base through a small pair of nested asset classes. Rows are loaded from
 * text or added by CreateDataBase, then looked up by enum member, name, number or asset. Failed
 * lookups return a default and log errors, which the last test compares word for word.
 */
namespace Toolkit.Tests;

public class DataBaseTests : EngineTest
{
    /// <summary>
    /// Boss is declared first but has the highest number, so an order by declaration and one by
    /// number give different results.
    /// </summary>
    private enum Beast
    {
        Boss = 20,
        Mushroom = 0,
        Spider = 1,
        Tank = 2,
    }

    [Fact]
    public void Rows_written_by_member_are_found_by_member_name_number_and_asset()
    {
        AddContent("beasts/boss", "{ asset: BeastAsset, hp: 99 }");
        var beasts = Load<BeastBase>("{ asset: BeastBase, rows: { Boss: beasts/boss, Spider: { hp: 3 } } }");

        // Index is the rank of the member by number, not its value: 0, 1, 2, 20 puts Boss at 3.
        Assert.Equal([(1, "Spider"), (3, "Boss")], beasts.Assets.Select(row => (row.Index, row.Name)));
        Assert.Equal(3, beasts.GetAssetFromType(Beast.Spider)!.Hp);
        Assert.Equal(99, beasts.GetAssetFromId("Boss")!.Hp);
        Assert.Equal(Beast.Boss, beasts.GetTypeFromAsset(beasts.GetAssetFromId("20")));
    }

    [Fact]
    public void Creating_adds_the_missing_rows_in_order_and_keeps_the_others()
    {
        var beasts = Load<BeastBase>("{ asset: BeastBase, rows: { Tank: { hp: 7 }, Mushroom: { hp: 1 } } }");
        beasts.CreateDataBase();

        Assert.Equal(["Mushroom", "Spider", "Tank", "Boss"], beasts.Assets.Select(row => row.Name));
        // Created rows hold no asset and are left out here, whereas GetAssets keeps a null in
        // their place.
        Assert.Equal([1, 7], beasts.GetAllAssets().Select(asset => asset.Hp));
        Assert.Equal([null, 7], beasts.GetAssets([Beast.Spider, Beast.Tank]).Select(asset => asset?.Hp));
    }

    [Fact]
    public void Failed_lookups_say_so_and_give_nothing()
    {
        var beasts = DataAsset.Create<BeastBase>();

        Assert.Null(beasts.GetAssetFromType(Beast.Tank));
        Assert.Null(beasts.GetAsset(0));
        Assert.Equal(Beast.Mushroom, beasts.GetTypeFromAsset(null));
        Assert.Equal(
            [
                "Data list is empty",
                "cant find data from type Tank",
                "Data list is empty or miss the asset you want 0",
                "Data list is empty",
                "cant find data from bonus ",
            ],
            Errors
        );
        Array.ForEach(Errors, ExpectError);
    }

    private sealed class BeastAsset : DataAsset
    {
        public int Hp = 0;
    }

    private sealed class BeastBase : GenericDataBase<BeastAsset, Beast>;
}
