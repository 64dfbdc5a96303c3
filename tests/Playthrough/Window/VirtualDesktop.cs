using System.Buffers.Binary;
using System.Diagnostics;

namespace Playthrough;

/// <summary>An X server of the test's own, whose pixels can be read and whose mouse and keys can be worked.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private readonly Process _server;
    private readonly string _pictureFile;

    /// <param name="folder">Where the server keeps its screen, as a file that it draws into.</param>
    public VirtualDesktop(string folder, int width, int height)
    {
        // The server picks a free number, and prints it once it is ready.
        _server = Process.Start(
            new ProcessStartInfo(
                "Xvfb",
                [
                    "-displayfd",
                    "1",
                    "-screen",
                    "0",
                    $"{width}x{height}x24",
                    "-fbdir",
                    folder,
                    "-nolisten",
                    "tcp",
                    "-noreset",
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        Display = $":{_server.StandardOutput.ReadLine() ?? throw new IOException(_server.StandardError.ReadToEnd())}";
        _pictureFile = Path.Combine(folder, "Xvfb_screen0");
    }

    public string Display { get; }

    /// <summary>Runs xdotool with these arguments, and returns what it prints.</summary>
    public string Do(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Display;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The mean red, green and blue, from 0 to 1, of the few pixels around a point; y grows downward.</summary>
    public Vector3 ColourAt(Vector2 point)
    {
        const int reach = 2;
        var sum = Vector3.Zero;
        foreach (var pixel in Pixels(new Rect(point.X - reach, point.Y - reach, 2 * reach + 1, 2 * reach + 1)).Chunk(4))
            sum += new Vector3(pixel[2], pixel[1], pixel[0]);
        return sum / (255f * (2 * reach + 1) * (2 * reach + 1));
    }

    /// <summary>The blue, green, red and a spare byte of each pixel of an area, row by row; y grows downward.</summary>
    public byte[] Pixels(Rect area)
    {
        using var file = File.OpenHandle(_pictureFile, share: FileShare.ReadWrite);
        var header = new byte[100];
        RandomAccess.Read(file, header, 0);

        // A window dump: the header, a table of colours, then rows of pixels.
        var (start, stride) = (Field(0) + Field(19) * 12, Field(12));
        var (x, y, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        var pixels = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
            RandomAccess.Read(file, pixels.AsSpan(row * width * 4, width * 4), start + (y + row) * stride + x * 4);
        return pixels;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
    }

    public void Dispose()
    {
        // Asked to end, it takes its socket away; killed, it would leave it behind.
        Process.Start("sh", ["-c", $"kill {_server.Id}"]).WaitForExit();
        if (!_server.WaitForExit(TimeSpan.FromSeconds(10)))
            _server.Kill();
        _server.Dispose();
    }
}
