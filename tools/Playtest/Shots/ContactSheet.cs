/*
 * Draws many pictures into one PNG, either as a captioned grid or as a bare strip. Both take the
 * shape of every cell from the first picture, so the list must not be empty and a picture of
 * another shape would be stretched. Both end in Save, which writes the file and prints its path.
 */
using Isolation;
using SkiaSharp;

namespace Playtest;

/// <summary>One picture that shows many, small and named, to compare them at a glance.</summary>
public static class ContactSheet
{
    private const int Height = 400;
    private const int Gap = 8;
    private const int Caption = 24;

    /// <param name="pictures">PNG files of one size.</param>
    public static void Write(IReadOnlyList<string> pictures, string file)
    {
        var size = SKBitmap.DecodeBounds(pictures[0]);
        var width = Height * size.Width / size.Height;
        var (across, down) = (width + Gap, Height + Caption + Gap);
        // Solves columns * across = 1.5 * rows * down, for a sheet about half as wide again as
        // high. Six pictures of 1920 x 1080 give cells of 719 x 432 and a root of 2.3, so 3
        // columns.
        var columns = Math.Min(pictures.Count, (int)Math.Ceiling(Math.Sqrt(1.5 * pictures.Count * down / across)));
        // Division that rounds up, so a last row that is not full still counts: 7 pictures in 3
        // columns take 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;

        using var sheet = SKSurface.Create(new SKImageInfo(columns * across + Gap, rows * down + Gap));
        // The least name is taken, since the order in which a folder lists its files is not
        // guaranteed.
        using var typeface = SKTypeface.FromFile(
            Directory.GetFiles(Path.Combine(Repository.ContentFolder, "fonts"), "*.ttf").Min()
        );
        using var font = new SKFont(typeface, 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        sheet.Canvas.Clear(SKColors.Black);
        foreach (var (i, path) in pictures.Index())
        {
            var cell = SKRect.Create(Gap + i % columns * across, Gap + i / columns * down, width, Height);
            using var picture = SKImage.FromEncodedData(path);
            sheet.Canvas.DrawImage(picture, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            var name = Path.GetFileNameWithoutExtension(path);
            // The height given is the text's baseline: 16 + 2 puts it 18 pixels below the picture,
            // within the 24 of the caption.
            sheet.Canvas.DrawText(name, cell.MidX, cell.Bottom + font.Size + 2, SKTextAlign.Center, font, ink);
        }

        Save(sheet, file);
    }

    /// <summary>The pictures side by side without a gap or a caption, each this many pixels high.</summary>
    public static void WriteStrip(IReadOnlyList<string> pictures, string file, int height)
    {
        var size = SKBitmap.DecodeBounds(pictures[0]);
        var width = height * size.Width / size.Height;
        using var strip = SKSurface.Create(new SKImageInfo(pictures.Count * width, height));
        foreach (var (i, path) in pictures.Index())
        {
            using var picture = SKImage.FromEncodedData(path);
            var cell = SKRect.Create(i * width, 0, width, height);
            strip.Canvas.DrawImage(picture, cell, new SKSamplingOptions(SKCubicResampler.Mitchell));
        }
        Save(strip, file);
    }

    /// <summary>
    /// Encode without arguments gives PNG, whatever extension the file name has.
    /// </summary>
    private static void Save(SKSurface surface, string file)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(file, png.AsSpan());
        Console.WriteLine(file);
    }
}
