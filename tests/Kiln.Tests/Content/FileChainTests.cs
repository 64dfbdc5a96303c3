namespace Kiln.Tests;

public class FileChainTests : EngineTest
{
    private const int Files = 40;

    // Each file is built within the one before it, so a long chain would use up the stack and end the process.
    [Theory]
    [InlineData("places", "places", "place: [{ template: chain/f# }]", "name: End")]
    [InlineData("extends", "extends", "extends: chain/f#", "name: End")]
    [InlineData("places", "extends", "extends: chain/f#", "name: End")]
    [InlineData("refers to", "refers to", "components: { Gadget: { other: chain/f# } }", "components: { Gadget: }")]
    [InlineData("refers to", "refers to", "{ asset: GadgetPlan, title: A, next: chain/f# }", "asset: GadgetPlan")]
    public void Chain_of_files_too_deep_to_load_is_named_from_its_first_file_to_where_it_went_too_deep(
        string first,
        string then,
        string link,
        string end
    )
    {
        AddContent("chain/f0", first == then ? link.Replace("#", "1") : $"place: [{{ template: chain/f1 }}]");
        for (var file = 1; file < Files; file++)
            AddContent($"chain/f{file}", file < Files - 1 ? link.Replace("#", $"{file + 1}") : end);

        var stop = Assert.Throws<ContentException>(() => ContentLibrary.Load<KilnObject>("chain/f0"));

        var expected =
            $"chain/f32.yaml:1: chain/f0 {first} chain/f1, which {then} chain/f2, which {then} chain/f3, …, which {then} chain/f33: a load goes at most 32 files deep.";
        Assert.Equal(expected, $"{Assert.Single(stop.Errors)}");
        Assert.Contains(expected, ContentCheck.Run());
        // As deep as a load may go.
        Assert.NotNull(ContentLibrary.Load<KilnObject>($"chain/f{Files - 1 - 32}"));
    }

    [Fact]
    public void Chain_too_deep_for_a_small_stack_is_refused_before_it_runs_out()
    {
        // Objects nested as deep as a file allows, in each file of a chain that is not too long.
        const int nesting = 45;
        var nested = string.Concat(Enumerable.Repeat("{ place: [", nesting)) + "{ template: chain/f# }";
        nested += string.Concat(Enumerable.Repeat("] }", nesting));
        for (var file = 0; file < 30; file++)
            AddContent($"chain/f{file}", file < 29 ? $"place: [{nested.Replace("#", $"{file + 1}")}]" : "name: End");

        ContentException? stop = null;
        var loading = new Thread(
            () => stop = Assert.Throws<ContentException>(() => ContentLibrary.Load<KilnObject>("chain/f0")),
            maxStackSize: 1 << 20
        );
        loading.Start();
        loading.Join();

        Assert.EndsWith("the files go too deep for the stack that loads them.", $"{Assert.Single(stop!.Errors)}");
    }
}
