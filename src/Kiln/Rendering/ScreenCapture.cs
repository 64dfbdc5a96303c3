namespace Kiln;

/// <summary>Saves pictures of the screen. A host that draws nothing saves none.</summary>
public static class ScreenCapture
{
    private static readonly List<string> Requested = [];

    public static bool IsRequested => Requested.Count > 0;

    /// <summary>Has this frame written as a PNG file once it is drawn. A relative path starts in the data folder.</summary>
    public static void Request(string file)
    {
        string path = Path.Combine(Application.DataFolder, file);
        if (!Requested.Contains(path))
            Requested.Add(path);
    }

    /// <summary>Called by the host with the finished frame.</summary>
    public static void Deliver(Texture frame)
    {
        byte[] png = PngEncoder.Encode(frame.Width, frame.Height, frame.Pixels);
        foreach (string path in Requested)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using var writing = WriteGate.Hold();
                File.WriteAllBytes(path, png);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"The screenshot {path} could not be written: {failure.Message}");
            }
        }
        Requested.Clear();
    }
}
