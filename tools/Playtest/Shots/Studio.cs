using Isolation;
using Kiln.Desktop;
using QuillonTools.AudioManager;

namespace Playtest;

/// <summary>The real window and renderer beside an engine that runs on a manual clock.</summary>
public sealed class Studio : IDisposable
{
    private readonly VirtualScreen _screen;

    public Studio(PictureSize size)
    {
        _screen = new VirtualScreen(size.Width, size.Height);

        // A window that cannot open ends the process, before anyone could print a log that is only kept.
        var output = EngineLog.Output;
        EngineLog.Output = Console.Error;
        Window = new GameWindow((size.Width, size.Height));
        EngineLog.Output = output;
        Painter = new FramePainter(Window);
    }

    public GameWindow Window { get; }

    public FramePainter Painter { get; }

    /// <summary>Runs a job on the game's content and prints the errors that it meets.</summary>
    /// <returns>Whether there were none.</returns>
    public static bool Run(PictureSize size, Action<HeadlessHost, Studio> job)
    {
        using var dataFolder = new TemporaryFolder();
        var session = new HeadlessSession(dataFolder.Path);
        try
        {
            session.UseGameContent();
            StartAsLaunch();
            using var studio = new Studio(size);
            job(session.Host, studio);
        }
        catch (Exception exception) when (exception is ContentException or TimeoutException)
        {
            EngineLog.Error(exception.Message);
        }
        foreach (var error in session.Errors.Select(HeadlessSession.Describe).Distinct())
            Console.Error.WriteLine(error);
        return !session.Errors.Any();
    }

    /// <summary>
    /// Does what a launch does before its first scene: the start-up hooks find the saves and the settings, and the sound
    /// gets its channels. Content that reads a save or plays a sound fails without them.
    /// </summary>
    public static void StartAsLaunch()
    {
        Engine.RunStartupHooks();
        AudioManager.Initialise();
    }

    public static void Save(Texture picture, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, PngEncoder.Encode(picture.Width, picture.Height, picture.Pixels));
        Console.WriteLine(file);
    }

    public Texture TakePicture()
    {
        Painter.Draw();
        return Window.Capture();
    }

    public void Dispose()
    {
        Painter.Dispose();
        Window.Dispose();
        _screen.Dispose();
    }
}
