namespace Playtest;

/// <summary>What the interface alone costs at 540 by 960: a display like the one during play, and a crowded screen.</summary>
public sealed class InterfaceBenchmark : IBenchmark
{
    public string Name => "interface";

    public bool UsesGameContent => true;

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        using var studio = new Studio(PictureSize.Usual);
        Showcase.Place("cameras/table");
        var empty = Measure.Microseconds("emptyDraw", Draw, calls: 30);
        yield return empty;
        foreach (var name in (string[])["hud", "widgets"])
        {
            var screen = Showcase.Place($"showcase/{name}");
            yield return Measure.Microseconds($"{name}Frame", () => host.Step());
            var drawing = Measure.Microseconds($"{name}ExtraDraw", Draw, calls: 30);
            yield return drawing with
            {
                Value = drawing.Value - empty.Value,
            };
            yield return Measure.AllocatedBytes($"{name}BytesPerDraw", Draw, calls: 30);
            screen.SetActive(false);
        }

        void Draw()
        {
            studio.Painter.Draw();
            studio.Window.Present();
        }
    }
}
