namespace Playtest;

/// <summary>Counts the frames from the one that reads a press to the first whose picture shows the flipper moved.</summary>
public static class InputLag
{
    private const int LongestLag = 30;

    // The pixels looked at lie this far round the flipper's tip; enough of them must change by far more than a shimmer.
    private const int Reach = 12;
    private const int ChangedPixels = 20;
    private const int Contrast = 60;

    /// <summary>The worst of several presses in a round that has just begun.</summary>
    public static int Measure(HeadlessHost host, Studio studio, int presses) =>
        Enumerable.Range(0, presses).Max(_ => OfOnePress(host, studio));

    private static int OfOnePress(HeadlessHost host, Studio studio)
    {
        InputFeed.ReleaseAll();
        host.Run(0.25f);
        var flipper = KilnObject.FindAny<Flipper>()!;
        var (rest, tip) = (flipper.Transform.Rotation, Camera.Main!.WorldToScreenPoint(flipper.Tip));
        var before = studio.TakePicture();

        InputFeed.KeyDown();
        for (var lag = 0; lag < LongestLag; lag++)
        {
            host.Step();
            if (flipper.Transform.Rotation != rest && Differ(before, studio.TakePicture(), (int)tip.X, (int)tip.Y))
                return lag;
        }
        throw new TimeoutException("The flipper was never drawn moved.");
    }

    private static bool Differ(Texture before, Texture after, int x, int y)
    {
        var changed = 0;
        for (var row = y - Reach; row <= y + Reach; row++)
        for (var column = x - Reach; column <= x + Reach; column++)
        {
            var red = (row * before.Width + column) * 4;
            changed += Math.Abs(before.Pixels[red] - after.Pixels[red]) > Contrast ? 1 : 0;
        }
        return changed >= ChangedPixels;
    }
}
