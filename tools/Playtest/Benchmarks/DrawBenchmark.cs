namespace Playtest;

/// <summary>Draws the meadow table, crowded with figures and balls, in a real window of 540 by 960.</summary>
public class DrawBenchmark : IBenchmark
{
    public virtual string Name => "draw";

    public bool UsesGameContent => true;

    public bool OpensWindow => true;

    public IEnumerable<Measurement> Run(HeadlessHost host)
    {
        using var studio = new Studio(PictureSize.Usual);
        Stage(host);

        // Presenting waits for the driver, so the time is that of finished pictures.
        void Draw()
        {
            studio.Painter.Draw();
            studio.Window.Present();
        }

        var time = Measure.Microseconds("drawMs", Draw, calls: 20);
        yield return time with
        {
            Value = time.Value / 1000,
            Unit = "ms",
        };
        yield return Measure.AllocatedBytes("bytesPerDraw", Draw, calls: 20);
        yield return new Measurement("drawCalls", studio.Painter.Counts.Calls, "");
        yield return new Measurement("triangles", studio.Painter.Counts.Triangles, "");
    }

    protected virtual void Stage(HeadlessHost host)
    {
        Showcase.Arrange([MeadowShots.Template]);
        host.Run(0.5f);
    }
}
