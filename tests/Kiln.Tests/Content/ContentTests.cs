using System.Buffers.Binary;
using System.Text;
using Isolation;

namespace Kiln.Tests;

public class ContentTests : EngineTest
{
    private const string Lamp = """
        components:
          Gadget:
            speed: 2
            tint: "#ff0000 50%"
            part: { weight: 3, size: [1, 2], socket: $Bulb }
            spares: [{ weight: 1 }, { weight: 2 }]
            aim: ./Shade/Bulb
            plan: { title: Lamp }
            used: [{ target: ".:Gadget", call: Use, with: 2 }]
        place:
          - { name: Shade, place: [{ name: Bulb, at: [0, 1] }] }
        """;

    [Fact]
    public void Extending_changes_single_fields_and_leaves_the_original_alone()
    {
        AddContent("lamp", Lamp);
        AddContent(
            "tall-lamp",
            """
            extends: lamp
            set: { Gadget: { day: friday, part: { weight: 9 }, spares: [{ weight: 5 }] } }
            edit: { Shade/Bulb: { at: [0, 4], active: false } }
            """
        );

        var tall = ContentLibrary.Load<Gadget>("tall-lamp");

        Assert.Equal(("tall-lamp", 2f, DayOfWeek.Friday), (tall.Name, tall.Speed, tall.Day));
        Assert.Equal(new Color(1, 0, 0, 0.5f), tall.Tint);
        Assert.Equal((9f, new Vector2(1, 2)), (tall.Part.Weight, tall.Part.Size));
        Assert.Equal(5f, Assert.Single(tall.Spares).Weight);
        Assert.Equal((4f, false), (tall.Aim!.Position.Y, tall.Aim.SceneObject.ActiveSelf));
        Assert.NotNull(tall.FindComponent<GadgetMount>());
        Assert.Equal(3f, ContentLibrary.Load<Gadget>("lamp").Part.Weight);
    }

    [Fact]
    public void Placed_templates_refer_to_their_own_parts_and_to_each_other()
    {
        AddContent("lamp", Lamp);
        AddContent(
            "room",
            """
            place:
              - { template: lamp, name: A, set: { Gadget: { other: /B } } }
              - { template: lamp, name: B, remove: [Shade], set: { Gadget: { other: lamp, aim: ../A, part: { socket: ~ } } } }
            """
        );

        var lamps = ContentLibrary.Load<SceneObject>("room").GetComponentsInChildren<Gadget>();

        Assert.Same(lamps[0].Transform.Find("Shade/Bulb"), lamps[0].Part.Socket);
        Assert.Same(lamps[1], lamps[0].Other);
        Assert.Same(lamps[0].Transform, lamps[1].Aim);
        Assert.Same(ContentLibrary.Load<Gadget>("lamp"), lamps[1].Other);
        Assert.Same(lamps[0].Plan, lamps[1].Plan);
    }

    [Fact]
    public void Copy_points_inward_shares_assets_and_owns_its_records()
    {
        AddContent("lamp", Lamp);
        var template = ContentLibrary.Load<Gadget>("lamp");
        template.Uses = 5;

        var copy = KilnObject.Instantiate(template, new Vector3(3, 0, 0), Quaternion.Identity);
        copy.Spares[0].Weight = 7;
        copy.Used.Invoke();

        Assert.Equal(("lamp(Clone)", true, false), (copy.Name, copy.IsActiveAndEnabled, template.IsActiveAndEnabled));
        Assert.Equal(new Vector3(3, 1, 0), copy.Part.Socket!.Position);
        Assert.Same(template.Plan, copy.Plan);
        Assert.Equal((1f, 5, 2), (template.Spares[0].Weight, template.Uses, copy.Uses));
    }

    [Fact]
    public void Assets_extend_each_other_may_form_circles_and_are_found_as_resources()
    {
        AddContent("plans/a", "{ asset: GadgetPlan, title: A, price: 3, next: resources/Best plan }");
        AddContent("resources/Best plan", "{ extends: plans/a, title: B, next: plans/a }");

        var best = Resources.Load<GadgetPlan>("Best plan")!;

        Assert.Equal(("Best plan", "B", 3), (best.Name, best.Title, best.Price));
        Assert.Same(best, best.Next!.Next);
        Assert.Null(Resources.Load<GadgetPlan>("Worst plan"));
    }

    [Theory]
    [InlineData("name: a\nplace: [{ name: b ]", "bad.yaml:2:")]
    [InlineData("name: a\nplace: [{ name: b }\nedit: {}", "bad.yaml:2: the '[' here is not closed")]
    [InlineData("name: a\nedit: { B: { at: 1 }\nremove: []", "bad.yaml:2: the '{' here is not closed")]
    [InlineData("name: a\n---\nname: b", "bad.yaml:2: a content file holds one document, and a second one starts")]
    [InlineData("name: a\nname: b", "bad.yaml:2: 'name' is written twice")]
    [InlineData("\ncolour: red", "bad.yaml:2: an object has no key 'colour'")]
    [InlineData("components:\n  Gizmo:", "bad.yaml:2: unknown Component type 'Gizmo'")]
    [InlineData("components:\n  Gadget:\n    sped: 1", "bad.yaml:3: Gadget has no field 'sped'")]
    [InlineData("components:\n  Gadget:\n    count: 1.5", "bad.yaml:3: expected a whole number, found '1.5'")]
    [InlineData("components:\n  Gadget:\n    tint: #ff0000", "bad.yaml:3: expected a Color, found nothing")]
    [InlineData("components:\n  Gadget:\n    tint: blurple", "bad.yaml:3: 'blurple' is not a colour")]
    [InlineData("components:\n  Gadget:\n    aim: ./Nothing", "bad.yaml:3: './Nothing' does not exist")]
    [InlineData("components:\n  Gadget:\n    plan: bad", "bad.yaml:3: 'bad' is no GadgetPlan")]
    [InlineData("set:\n  Gadget: { count: 2 }", "bad.yaml:2: there is no Gadget here to set")]
    [InlineData("\nlayer: Attic", "bad.yaml:2: 'Attic' is not a layer")]
    [InlineData("\nextends: bad", "bad.yaml:2: 'bad' extends itself")]
    [InlineData("place:\n  - template: bad", "bad.yaml:2: 'bad' extends or places itself")]
    [InlineData("\nextends: ../secret", "bad.yaml:2: there is no file '../secret'")]
    public void Bad_content_names_its_file_and_line_every_time(string yaml, string expected)
    {
        AddContent("bad", yaml);
        Assert.StartsWith(expected, Assert.Single(ContentCheck.Run()));
        Assert.Throws<ContentException>(() => ContentLibrary.Load<SceneObject>("bad"));
    }

    [Theory]
    [InlineData("levels/a=\nextends: levels/a", "levels/a.yaml:2: 'levels/a' extends itself")]
    [InlineData(
        "levels/a=extends: levels/b|levels/b=extends: levels/a",
        "levels/a.yaml:1: levels/a extends levels/b, which extends levels/a again."
    )]
    [InlineData(
        "levels/b=extends: levels/c|levels/c=\nextends: levels/a|levels/a=extends: levels/b|levels/x=extends: levels/c",
        "levels/a.yaml:1: levels/a extends levels/b, which extends levels/c, which extends levels/a again."
    )]
    [InlineData(
        "levels/b=\nextends: levels/a|levels/a=\nplace: [{ name: B, template: levels/b }]",
        "levels/a.yaml:2: levels/a places levels/b, which extends levels/a again."
    )]
    public void Files_that_extend_each_other_in_a_circle_are_named_in_order_from_every_file(
        string files,
        string expected
    )
    {
        var paths = files.Split('|').Select(file => file.Split('=')).ToArray();
        foreach (var file in paths)
            AddContent(file[0], file[1]);

        Assert.Equal([expected], ContentCheck.Run());
        foreach (var file in paths)
        {
            var stop = Assert.Throws<ContentException>(() => ContentLibrary.Load<SceneObject>(file[0]));
            Assert.Equal(expected, $"{Assert.Single(stop.Errors)}");
        }
    }

    [Fact]
    public void Aliases_build_a_copy_of_their_anchor_each_time_nested_ones_too()
    {
        AddContent(
            "room",
            """
            place:
              - &shelf { name: Shelf, place: [&lamp { template: lamp, set: &dim { Gadget: { speed: 4 } } }, *lamp] }
              - *shelf
              - { template: lamp, set: *dim }
            """
        );
        AddContent("lamp", Lamp);

        var lamps = ContentLibrary.Load<SceneObject>("room").GetComponentsInChildren<Gadget>();

        Assert.Equal([4f, 4f, 4f, 4f, 4f], lamps.Select(lamp => lamp.Speed));
        Assert.Equal(5, lamps.Select(lamp => lamp.Part.Socket).Distinct().Count());
    }

    [Theory]
    [InlineData("place", "bad.yaml:7: the file stands for more than 100000 values, counting each alias as all that")]
    [InlineData("asset", "bad.yaml:8: the file stands for more than 100000 values, counting each alias as all that")]
    [InlineData("placed", "bad.yaml:2: bad builds more than 1000000 values, counting each file as often as it is")]
    public void Aliases_that_stand_for_too_much_are_refused_at_the_one_that_passes_the_bound(
        string where,
        string expected
    )
    {
        // Ten aliases of the line above on each line: a few lines that stand for a hundred thousand objects or more.
        var yaml =
            where == "asset" ? "asset: GadgetPlan\ntitle:\n  - &a0 [Crumb]\n" : "place:\n  - &a0 { name: Crumb }\n";
        for (var i = 1; i <= (where == "placed" ? 3 : 5); i++)
        {
            var aliases = string.Join(", ", Enumerable.Repeat($"*a{i - 1}", 10));
            yaml += where == "asset" ? $"  - &a{i} [{aliases}]\n" : $"  - &a{i} {{ name: Heap, place: [{aliases}] }}\n";
        }
        // Or a file that stays below the bound, placed by another one three hundred times.
        if (where == "placed")
        {
            AddContent("heap", yaml);
            yaml = "place:\n  - &a0 { template: heap }\n";
            yaml += $"  - &a1 {{ place: [{string.Join(", ", Enumerable.Repeat("*a0", 10))}] }}\n";
            yaml += $"  - &a2 {{ place: [{string.Join(", ", Enumerable.Repeat("*a1", 10))}] }}\n";
            yaml += "  - { place: [*a2, *a2, *a2] }\n";
        }
        AddContent("bad", yaml);

        Assert.StartsWith(expected, Assert.Single(ContentCheck.Run()));
    }

    [Theory]
    [InlineData("bad.ttf", 0, "", "bad.ttf:1: the file cannot be read as a Font: it is damaged or cut off")]
    [InlineData("bad.ttf", 9000, "", "bad.ttf:1: The font is cut off: its table 'GPOS' runs past the end of the file.")]
    [InlineData("bad.ttf", 0, "plain text", "bad.ttf:1: the file cannot be read as a Font: it is damaged or cut off")]
    [InlineData("bad.svg", 0, "<svg viewBox='0 0 ten 10'/>", "bad.svg:1: The input string 'ten' was not")]
    [InlineData("bad.svg", 0, "<svg width='4'/>", "bad.svg:1: A sprite is an <svg> with a viewBox")]
    [InlineData("bad.svg", 0, "\n<svg viewBox='0 0 1 1'", "bad.svg:2: Unexpected end of file")]
    public void Damaged_file_says_what_is_wrong_with_it(string name, int fontBytes, string text, string expected)
    {
        var font = File.ReadAllBytes(Path.Join(Repository.ContentFolder, "fonts/nunito.ttf"));
        var error = ErrorOfFile(name, [.. font[..fontBytes], .. Encoding.UTF8.GetBytes(text)]);
        Assert.StartsWith(expected, error);
    }

    [Theory]
    [InlineData("half", "bad.ttf:1: The font is cut off: its table 'glyf' runs past the end of the file.")]
    [InlineData("glyf", "bad.ttf:1: The font cannot draw 94 of the characters that texts are written with: ! \" # $")]
    [InlineData("hmtx", "bad.ttf:1: The font cannot draw 95 of the characters that texts are written with: space ! \"")]
    public void Font_that_cannot_draw_the_texts_is_refused_with_its_file(string damage, string expected)
    {
        // A rasteriser takes each of these without a word, and draws every text in them as nothing.
        var font = File.ReadAllBytes(Path.Join(Repository.ContentFolder, "fonts/nunito.ttf"));
        if (damage == "half")
            font = font[..(font.Length / 2)];
        else
        {
            // Clears a table: the outlines, or the advances.
            var entry = font.AsSpan(0, 400).IndexOf(Encoding.ASCII.GetBytes(damage));
            var (start, length) = (
                BinaryPrimitives.ReadInt32BigEndian(font.AsSpan(entry + 8)),
                BinaryPrimitives.ReadInt32BigEndian(font.AsSpan(entry + 12))
            );
            font.AsSpan(start, length).Clear();
        }
        Assert.StartsWith(expected, ErrorOfFile("bad.ttf", font));
    }

    [Theory]
    [InlineData("nested", "bad.svg:2: The sprite nests its elements more than 100 deep.")]
    [InlineData("patterns", "bad.svg:51: The sprite nests its elements more than 100 deep, counting what they refer")]
    [InlineData("copies", "bad.svg:6: The sprite draws more than 10000 elements, counting each copy")]
    [InlineData("spaced copies", "bad.svg:6: The sprite draws more than 10000 elements, counting each copy")]
    [InlineData("encoded copies", "bad.svg:6: The sprite draws more than 10000 elements, counting each copy")]
    [InlineData("sheet copies", "bad.svg:3: The sprite draws more than 10000 elements, counting each copy")]
    [InlineData("inherited copies", "bad.svg:3: The sprite draws more than 10000 elements, counting each copy")]
    [InlineData("marker copies", "bad.svg:2: The sprite draws more than 10000 elements, counting each copy")]
    [InlineData("deep sheet", "bad.svg:2: The sprite's style sheet nests its blocks more than 4 deep.")]
    [InlineData("long", "bad.svg:1: The sprite's file is longer than 1024 KB")]
    [InlineData("empty", "bad.svg:1: Root element is missing.")]
    [InlineData("unclosed", "bad.svg:2: The 'g' start tag on line 2 position 2 does not match the end tag of 'svg'.")]
    [InlineData("remote picture", "bad.svg:2: The sprite refers to \"http://127.0.0.1:9/x.png\", outside its file;")]
    [InlineData("remote use", "bad.svg:2: The sprite refers to \"http://127.0.0.1:9/x.svg#x\", outside its file;")]
    [InlineData("local file", "bad.svg:2: The sprite refers to \"file:///etc/shadow\", outside its file;")]
    [InlineData("remote paint", "bad.svg:2: The sprite refers to \"http://127.0.0.1:9/p.svg#p\", outside its file;")]
    [InlineData("sheet font", "bad.svg:3: The sprite refers to \"/tmp/font.ttf\", outside its file;")]
    [InlineData("sheet import", "bad.svg:3: The sprite's style sheet imports another;")]
    [InlineData("linked sheet", "bad.svg:1: The sprite links a style sheet;")]
    [InlineData("escaped paint", "bad.svg:2: The sprite's style has a backslash escape")]
    [InlineData("huge picture", "bad.svg:2: The sprite has a picture in a data: link that is damaged, or larger than")]
    [InlineData("svg picture", "bad.svg:2: The sprite has a picture in a data: link that is not a PNG or JPG picture.")]
    public void Hostile_sprite_is_refused_with_its_file_and_line(string kind, string expected)
    {
        const string top = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'>\n";
        const string pattern = "<pattern id='p{0}' width='2' height='2' patternUnits='userSpaceOnUse'>{1}</pattern>";
        var source = kind switch
        {
            // The drawing library overflows its stack on either of the first two, and builds each copy of the others: a
            // million for a sprite of a few kilobytes.
            "nested" => top + Repeat("<g>", 20_000) + "<rect width='5' height='5'/>" + Repeat("</g>", 20_000),
            "patterns" => top
                + string.Concat(
                    Enumerable
                        .Range(0, 2_000)
                        .Select(i =>
                            $"<pattern id='p{i}' width='2' height='2'><rect width='1' height='1' fill='url(#p{i + 1})'/></pattern>\n"
                        )
                )
                + "<rect width='10' height='10' style='fill: url( \"#p0\" )'/>",
            "copies" or "spaced copies" or "encoded copies" => top
                + "<rect id='l0' width='1' height='1'/>\n"
                + string.Concat(
                    Enumerable
                        .Range(1, 6)
                        .Select(i => $"<g id='l{i}'>{Repeat($"<use href='{Link(kind)}l{i - 1}'/>", 10)}</g>\n")
                )
                + $"<use href='{Link(kind)}l6'/>",
            // Each pattern paints eight rectangles with the next, by a rule of the sheet or by a group's paint.
            "sheet copies" => top
                + "<style>"
                + string.Concat(Enumerable.Range(0, 7).Select(i => $".c{i} {{ fill: url(#p{i}) }} "))
                + "</style>\n"
                + string.Concat(
                    Enumerable
                        .Range(0, 6)
                        .Select(i =>
                            string.Format(pattern, i, Repeat($"<rect class='c{i + 1}' width='1' height='1'/>", 8))
                        )
                )
                + "<rect class='c0' width='10' height='10'/>",
            "inherited copies" => top
                + "<defs>\n"
                + string.Concat(
                    Enumerable
                        .Range(0, 6)
                        .Select(i =>
                            string.Format(
                                pattern,
                                i,
                                $"<g fill='url(#p{i + 1})'>{Repeat("<rect width='1' height='1'/>", 8)}</g>"
                            )
                        )
                )
                + "</defs><rect width='10' height='10' fill='url(#p0)'/>",
            "marker copies" => top
                + "<marker id='m'>"
                + Repeat("<circle r='1'/>", 10)
                + "</marker><path marker-mid='url(#m)' d='M0 0"
                + Repeat(" L1 1", 2_000)
                + "'/>",
            "deep sheet" => top + "<style>" + Repeat("@media all {", 50_000) + Repeat("}", 50_000) + "</style>",
            "long" => top + new string(' ', 1 << 20),
            "unclosed" => top + "<g>",
            "remote picture" => top + "<image href='http://127.0.0.1:9/x.png' width='9' height='9'/>",
            "remote use" => top + "<use xmlns:x='http://www.w3.org/1999/xlink' x:href=' http://127.0.0.1:9/x.svg#x'/>",
            "local file" => top + "<image href='file:///etc/shadow' width='9' height='9'/>",
            "remote paint" => top + "<rect width='9' height='9' style='fill:url(\"http://127.0.0.1:9/p.svg#p\")'/>",
            "sheet font" => top + "<style>\n@font-face { font-family: F; src: url(/tmp/font.ttf) }</style>",
            "sheet import" => top + "<style><![CDATA[\n@import 'http://127.0.0.1:9/x.css';]]></style>",
            "linked sheet" => "<?xml-stylesheet href='http://127.0.0.1:9/x.css'?>" + top,
            "escaped paint" => top + "<style>.a { fill: url(\\23 p) }</style>",
            "huge picture" => top + $"<image href='data:image/png;base64,{Png(30_000, 30_000)}' width='9' height='9'/>",
            "svg picture" => top + "<image href='data:image/svg+xml,%3Csvg/%3E' width='9' height='9'/>",
            _ => "",
        };
        var error = ErrorOfFile("bad.svg", Encoding.UTF8.GetBytes(source + "</svg>"[..(kind == "empty" ? 0 : 6)]));
        Assert.StartsWith(expected, error);
        // The line is named once, ahead of the message.
        Assert.DoesNotMatch(@"Line \d+, position \d+\.$", error);

        static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));
        static string Link(string kind) =>
            kind switch
            {
                "spaced copies" => " #",
                "encoded copies" => "&#35;",
                _ => "#",
            };
    }

    [Fact]
    public void Sprite_may_refer_to_its_own_elements_and_pictures()
    {
        var source =
            "<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' viewBox='0 0 10 10'>"
            + "<style>.a { fill: url(#g) } @media all { .b { stroke: url( '#g' ) } }</style>"
            + "<linearGradient id='g'><stop offset='0'/><stop offset='1' stop-color='red'/></linearGradient>"
            + "<circle id='c' r='4' class='a b'/><use xlink:href='#c'/><use href=' #c '/>"
            + $"<image href='data:image/png;base64,{Png(16, 16)}' width='9' height='9'/></svg>";
        var folder = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "fine.svg"), source);
        ContentLibrary.Open(folder);
        Assert.Equal(new Vector2(10), ContentLibrary.Load<Sprite>("fine").Size);
    }

    [Fact]
    public void Every_sprite_of_the_game_passes_the_sprite_check()
    {
        var sprites = Directory.GetFiles(
            Path.Join(Repository.ContentFolder, "sprites"),
            "*.svg",
            SearchOption.AllDirectories
        );
        Assert.NotEmpty(sprites);
        Assert.All(sprites, file => Sprite.Import(file));
    }

    /// <summary>A PNG of 16 by 16 grey pixels, whose header may claim another size.</summary>
    private static string Png(int width, int height)
    {
        var file = PngEncoder.Encode(16, 16, new byte[16 * 16 * 4]);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(20), height);
        return Convert.ToBase64String(file);
    }

    public static TheoryData<string, string> OddFiles =>
        new(OddFile.Kinds.SelectMany(kind => new[] { ("bad.yaml", kind), ("bad.svg", kind), ("bad.ttf", kind) }));

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void Pipe_device_or_socket_in_place_of_a_content_file_is_named_and_never_waited_on(string name, string kind)
    {
        Assert.SkipUnless(OddFile.IsSupported, "Pipes, sockets and devices are made as Linux makes them.");
        var folder = Path.Combine(DataFolder, "content");
        OddFile.Make(kind, Path.Combine(folder, name));
        ContentLibrary.Open(folder);
        ContentException? error = null;

        var waited = OddFile.Unstuck(
            () =>
                error = Assert.Throws<ContentException>(() =>
                    ContentLibrary.Load<KilnObject>(Path.GetFileNameWithoutExtension(name))
                ),
            Path.Combine(folder, name)
        );

        Assert.False(waited);
        Assert.Equal(
            $"{name}:1: It is {OddFile.Described(kind)}, not a regular file.",
            Assert.Single(error!.Errors).ToString()
        );
    }

    private string ErrorOfFile(string name, byte[] bytes)
    {
        var folder = Path.Combine(DataFolder, "content");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name), bytes);
        ContentLibrary.Open(folder);

        var error = Assert.Throws<ContentException>(() =>
            ContentLibrary.Load<DataAsset>(Path.GetFileNameWithoutExtension(name))
        );
        return Assert.Single(error.Errors).ToString();
    }

    [Theory]
    [InlineData("scene load")]
    [InlineData("routine")]
    [InlineData("frame callback")]
    [InlineData("type's initialiser")]
    [InlineData("task")]
    [InlineData("tasks")]
    public void Broken_content_met_in_a_frame_ends_it_with_its_errors(string where)
    {
        AddContent("project", "{ asset: ProjectSettings, scenes: [bad] }");
        AddContent("bad", "components:\n  Gadget: { sped: 1 }");
        var witness = new SceneObject().AddComponent<Witness>();
        if (where == "scene load")
            Scenes.LoadAsync("bad");
        else if (where == "routine")
            witness.StartRoutine(Loading("bad"));
        else
            witness.WhenFrame = where switch
            {
                "type's initialiser" => () => _ = BadOnFirstUse.Template,
                "task" => () => Task.Run(() => ContentLibrary.Load<SceneObject>("bad")).Wait(),
                "tasks" => () => Task.WaitAll(Failing(), Failing()),
                _ => () => ContentLibrary.Load<SceneObject>("bad"),
            };

        var stop = Assert.Throws<ContentException>(() => Host.Step(3));

        Assert.All(stop.Errors, error => Assert.StartsWith("bad.yaml:2: Gadget has no field 'sped'", $"{error}"));
        Assert.Equal(where == "tasks" ? 2 : 1, stop.Errors.Count);

        static IEnumerator Loading(string path)
        {
            yield return null;
            ContentLibrary.Load<SceneObject>(path);
        }

        static Task Failing()
        {
            var load = new Task(() => ContentLibrary.Load<SceneObject>("bad"));
            load.RunSynchronously();
            return load;
        }
    }

    private static class BadOnFirstUse
    {
        public static readonly SceneObject Template = ContentLibrary.Load<SceneObject>("bad");
    }

    [Fact]
    public void Check_lists_every_error_and_applies_the_rules_of_the_classes()
    {
        AddContent("a", "at: high\nscale: [1, 2, 3, 4]");
        AddContent("b", "components:\n  Gadget: { count: 0, used: [{ target: ., call: Explode }] }");
        AddContent("c", "asset: GadgetPlan");
        AddContent("d", "{ asset: GadgetPlan, abstract: true }");

        Assert.Equal(
            [
                "a.yaml:1: expected a number, found 'high'",
                "a.yaml:2: expected 2 or 3 numbers, found a list of 4",
                "b.yaml:2: Gadget of b: 'count' must be at least 1",
                "b.yaml:2: Gadget of b: in 'used', in 'calls', SceneObject has no method 'Explode' for this call",
                "c.yaml:1: GadgetPlan: 'title' must be set",
            ],
            ContentCheck.Run()
        );
    }
}
