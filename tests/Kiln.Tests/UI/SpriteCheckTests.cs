using System.Xml;

namespace Kiln.Tests;

public sealed class SpriteCheckTests : EngineTest
{
    private const string Top = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'>\n";

    [Theory]
    [InlineData("two links", 2, "The sprite gives fill the value \"url(\"#a\") url(\"#a\")")]
    [InlineData("comment seam", 3, "The sprite draws more than 10000 elements")]
    [InlineData("cdata seam", 3, "The sprite draws more than 10000 elements")]
    [InlineData("kept space seam", 3, "The sprite draws more than 10000 elements")]
    [InlineData("brace in a string", 3, "The sprite draws more than 10000 elements")]
    [InlineData("link set by a style", 3, "The sprite's style sets \"href\"")]
    [InlineData("link set by animation", 4, "The sprite has the animation element <set>")]
    [InlineData("animated paint", 2, "The sprite has the animation element <animate>")]
    [InlineData("blurs", 2003, "The sprite's filters cost more than 64 blurs")]
    [InlineData("stretched blurs", 3, "The sprite's filters cost more than 64 blurs")]
    [InlineData("blur in a pattern", 3, "The sprite filters an element whose size in the picture")]
    [InlineData("nested functions", 2, "The sprite's style sheet nests its blocks more than 4 deep.")]
    [InlineData("nested functions in a style", 2, "The sprite's style sheet nests its blocks more than 4 deep.")]
    [InlineData("unknown element", 2, "The sprite has a <foreignObject>, which a sprite does not need")]
    [InlineData("inside another vocabulary", 2, "The sprite has a <rect> inside an element of another vocabulary.")]
    [InlineData("geometry from a style", 2, "The sprite's style sets \"width\"")]
    [InlineData("at-rule", 2, "The sprite's style sheet has the at-rule \"@font-feature-values")]
    [InlineData("selector by attribute", 2, "The sprite's style sheet has a rule for \"[href]\"")]
    [InlineData("unknown attribute", 2, "The sprite gives <use> the attribute xml:base")]
    [InlineData("link in a program's own property", 2, "The sprite gives -editor-fill the value \"url(")]
    public void Sprite_that_the_library_would_read_past_the_count_is_refused(string kind, int line, string expected)
    {
        var copies = string.Concat(
            Enumerable
                .Range(0, 7)
                .Select(i =>
                    $"<pattern id='p{i}' width='2' height='2'>{Repeat($"<rect class='c{i + 1}' width='1' height='1'/>", 8)}</pattern>"
                )
        );
        var body = kind switch
        {
            // The library reads each of these past what the check once counted: it joins the text of a <style> around
            // comments and CDATA seams, reads a brace in a string as a string, and follows a link set by a property or
            // by an animation; 2,000 blurs take it half a minute over a large picture.
            "two links" => "<style>* { fill: url(#a) url(#a) }</style><linearGradient id='a'/>",
            "comment seam" => Sheet(i => $".c{i} {{ fill:<!-- -->url(#p{i}) }}") + copies,
            "cdata seam" => Sheet(i => $"<![CDATA[.c{i} {{ fill:]]><![CDATA[url(#p{i}) }}]]>") + copies,
            "kept space seam" => "<style xml:space='preserve'>"
                + string.Concat(
                    Enumerable.Range(0, 8).Select(i => $"<![CDATA[.q{i}]]> <![CDATA[rect {{ fill: url(#p{i}) }}]]>")
                )
                + "</style>\n<g class='q0'><rect width='9' height='9'/></g>"
                + copies,
            "brace in a string" => Sheet(i => $".c{i} {{ font-family: \"}}\"; fill: url(#p{i}) }}") + copies,
            "link set by a style" =>
                "<rect id='l0' width='1' height='1'/>\n<style>.u { href: #l0 }</style><use class='u'/>",
            "link set by animation" => "<rect id='l0' width='1' height='1'/>\n<g id='l1'>\n"
                + Repeat("<use><set attributeName='href' to='#l0'/></use>", 10)
                + "</g>",
            "animated paint" => "<rect width='9' height='9'><animate attributeName='fill' to='red' dur='1s'/></rect>",
            "blurs" => "<filter id='f'>\n"
                + Repeat("<feGaussianBlur stdDeviation='2'/>\n", 2_000)
                + "</filter><rect width='9' height='9' filter='url(#f)'/>",
            "stretched blurs" => "<filter id='f'>"
                + Repeat("<feGaussianBlur stdDeviation='2'/>", 10)
                + "</filter>\n"
                + "<g transform='scale(8)'><rect width='9' height='9' filter='url(#f)'/></g>",
            "blur in a pattern" => "<filter id='f'><feGaussianBlur stdDeviation='2'/></filter>\n"
                + "<pattern id='p'><rect width='9' height='9' filter='url(#f)'/></pattern><rect width='9' height='9' fill='url(#p)'/>",
            "nested functions" => "<style>.a { fill: " + Repeat("f(", 50_000) + Repeat(")", 50_000) + " }</style>",
            "nested functions in a style" => "<rect style='fill: " + Repeat("f(", 50_000) + "'/>",
            "unknown element" => "<foreignObject width='9' height='9'/>",
            "inside another vocabulary" => "<x:notes xmlns:x='urn:notes'><rect id='r' width='9' height='9'/></x:notes>",
            "geometry from a style" => "<style>rect { width: 900000px }</style><rect height='9'/>",
            "at-rule" => "<style>@font-feature-values F { @swash { a: 1 } }</style>",
            "selector by attribute" => "<style>[href] { fill: url(#g) }</style>",
            "unknown attribute" => "<use xml:base='http://127.0.0.1:9/' href='#r'/>",
            "link in a program's own property" => "<linearGradient id='a'/><rect style='-editor-fill: url(#a)'/>",
            _ => "",
        };

        var error = Assert.IsType<XmlException>(
            Record.Exception(() => Sprite.FromSvg("bad", Top + body + "</svg>")),
            false
        );

        Assert.StartsWith(expected, error.Message);
        Assert.Equal(line, error.LineNumber);

        static string Sheet(Func<int, string> rule) =>
            "<style>"
            + string.Concat(Enumerable.Range(0, 8).Select(rule))
            + "</style>\n<rect class='c0' width='9' height='9'/>";
    }

    [Fact]
    public void Drawing_program_export_is_read()
    {
        // As drawing programs write them: notes of their own, class rules in CDATA, styles in attributes, a blurred shadow.
        const string export = """
            <?xml version="1.0" encoding="UTF-8" standalone="no"?>
            <!DOCTYPE svg PUBLIC "-//W3C//DTD SVG 1.1//EN" "http://www.w3.org/Graphics/SVG/1.1/DTD/svg11.dtd">
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink"
                 xmlns:editor="http://example.org/namespaces/editor"
                 xmlns:canvas="http://example.org/namespaces/canvas"
                 xmlns:rdf="http://www.w3.org/1999/02/22-rdf-syntax-ns#" xmlns:dc="http://purl.org/dc/elements/1.1/"
                 version="1.1" id="Layer_1" x="0px" y="0px" viewBox="0 0 64 64" xml:space="preserve"
                 style="enable-background:new 0 0 64 64;" editor:version="1.3">
              <canvas:namedview id="namedview1" pagecolor="#ffffff" editor:zoom="8" />
              <metadata><rdf:RDF><rdf:Description><dc:title>coin</dc:title></rdf:Description></rdf:RDF></metadata>
              <title>coin</title>
              <defs>
                <style type="text/css">
                  <![CDATA[
                  .st0 { fill: url(#gold); stroke: #231942; stroke-width: 3px }
                  .st1, g > .st2 { fill: #fff; opacity: .6 }
                  ]]>
                </style>
                <linearGradient id="gold" x1="0" y1="0" x2="0" y2="1"><stop offset="0" style="stop-color:#ffd23f"/><stop offset="1" stop-color="#ff8c32"/></linearGradient>
                <filter id="shadow" x="-0.2" y="-0.2" width="1.4" height="1.4" style="color-interpolation-filters:sRGB">
                  <feGaussianBlur in="SourceAlpha" stdDeviation="1.5" result="blur"/>
                  <feOffset dx="1" dy="2" result="moved"/>
                  <feFlood flood-color="#000" flood-opacity=".4"/>
                  <feComposite in2="moved" operator="in"/>
                  <feMerge><feMergeNode/><feMergeNode in="SourceGraphic"/></feMerge>
                </filter>
              </defs>
              <g editor:label="Layer 1" editor:groupmode="layer" filter="url(#shadow)">
                <circle class="st0" cx="32" cy="32" r="26" data-name="rim"/>
                <path class="st1" d="M20 32a12 12 0 0 1 24 0" canvas:nodetypes="cc" style="fill:none;stroke:#ffffff;stroke-linecap:round;-editor-stroke:hairline"/>
                <use xlink:href="#spark" transform="translate(8 4) rotate(30) scale(.5)"/>
              </g>
              <path id="spark" class="st2" d="M40 10l2 6 6 2-6 2-2 6-2-6-6-2 6-2z"/>
              <text x="32" y="60" style="font-size:6px;font-family:sans-serif;text-anchor:middle"><tspan>10</tspan></text>
            </svg>
            """;
        Assert.Equal(new Vector2(64), Sprite.FromSvg("coin", export).Size);
    }

    private static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));
}
