/*
 * Checks a store that saves its elements together in one file, where each record pairs an
 * element's guid with its state as JSON text inside a string. The tests load the authored shelf,
 * initialize it to read the file, and compare the stock of its jars.
 */
using QuillonTools.Core.DesignPatterns.Datastores;

namespace Toolkit.Tests;

public class ElementStoreTests : EngineTest
{
    private const string Authored =
        "{ asset: Shelf, saveName: shelf, elements: [{ guid: a, name: Jam }, { guid: b, name: Tea }] }";

    [Fact]
    public void Elements_are_saved_in_one_file_and_have_their_state_back_before_their_callbacks_run()
    {
        var shelf = Load<Shelf>(Authored);
        shelf.Initialize();
        shelf.Save();
        // The jars start at 1 because no file exists yet; only Tea differs when the second save
        // replaces the first.
        shelf.GetElementByName("Tea")!.Stock = 4;
        shelf.Save();
        Assert.Equal(
            """{"_version":0,"datas":[{"guid":"a","value":"{\"Stock\":1}"},{"guid":"b","value":"{\"Stock\":4}"}]}""",
            File.ReadAllText(Path.Join(DataFolder, "shelf.save"))
        );

        var next = Load<Shelf>(Authored);
        var tea = next.GetElementByGuid("b")!;
        List<int> seen = [];
        tea.AfterInitialization(() => seen.Add(tea.Stock));
        next.Initialize();
        // Added after Initialize, this callback runs at once, while the earlier one waited for the
        // state. Hence 4 comes before -4.
        tea.AfterInitialization(() => seen.Add(-tea.Stock));
        Assert.Equal([4, -4], seen);
    }

    [Fact]
    public void Damaged_record_costs_only_its_own_element()
    {
        // The null and empty records are passed over without an error. The cut-off value of a is
        // reported and leaves that jar at its default of 1.
        File.WriteAllText(
            Path.Join(DataFolder, "shelf.save"),
            """{"datas":[null,{},{"guid":"a","value":"{"},{"guid":"b","value":"{\"Stock\":4}"}]}"""
        );
        ExpectError("[Save] Error, fail to load element a");

        var shelf = Load<Shelf>(Authored);
        shelf.Initialize();

        Assert.Equal([1, 4], shelf.Elements.Select(jar => jar.Stock));
    }

    private sealed class Shelf : StoreSaveable<Jar>;

    private sealed class Jar : ElementSaveable<Jar.Record>
    {
        public int Stock { get; set; }

        /// <summary>
        /// A null record means that nothing usable was saved for this jar.
        /// </summary>
        protected override void FromElementSave(Record? record) => Stock = record?.Stock ?? 1;

        protected override Record ToElementSave() => new() { Stock = Stock };

        public sealed class Record : ElementSave
        {
            public int Stock;
        }
    }
}
