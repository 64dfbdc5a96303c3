using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Runs the game in a window until it is closed.</summary>
public static class DesktopHost
{
    /// <summary>Logged once the window shows its first picture.</summary>
    public const string FirstFrameMessage = "The first frame is shown.";

    // In a pause nothing new is drawn, and the window wakes for the desktop's news or a few times a second at most.
    private const double LongestPauseWait = 0.25;

    // Asked to end, the loop ends between two frames; one that a load or a long frame holds longer is not waited for.
    private static readonly TimeSpan EndPatience = TimeSpan.FromSeconds(1);

    // Set once the loop is left, when the game ends by itself and in good order.
    private static readonly ManualResetEventSlim LoopLeft = new();

    /// <returns>The exit code: 0 after an ordinary end.</returns>
    public static int Run(EngineOptions options)
    {
        try
        {
            Engine.Configure(options);
            if (ProjectSettings.Current.ScenePaths.Count == 0)
                throw new ContentException(
                    new ContentError($"{options.ContentFolder}/project.yaml", 1, "the game's content is missing")
                );
            // Before the window opens, so that a second copy shows nothing but its one line.
            DataFolderLock.Hold();
            Play();
            return 0;
        }
        catch (DataFolderLockException exception)
        {
            EngineLog.Error(exception.Message);
        }
        catch (ContentException exception)
        {
            foreach (ContentError error in exception.Errors)
                EngineLog.Error(error);
        }
        catch (DisplayException exception)
        {
            EngineLog.Error(exception.Message);
        }
        return 1;
    }

    private static void Play()
    {
        using var window = new GameWindow();
        using var painter = new FramePainter(window);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        var input = new DesktopInput();
        using var audio = new DesktopAudio();
        using var rumble = new GamepadRumble();
        using var screenSaver = new ScreenSaver();

        WarmUp.Requested += painter.Prepare;
        Engine.Launch();
        var clock = new FrameClock();
        bool isShown = false;
        while (!Application.QuitRequested && !Raylib.WindowShouldClose())
        {
            float seconds = clock.Tick();
            Application.ReportFocus(Raylib.IsWindowFocused());

            // A window that is not in front waits, as an app in the background does on a phone, and its sound with it.
            // Loading may go on all the same.
            Application.ReportPause(Raylib.IsWindowMinimized() || !Application.HasFocus);
            input.Poll(window.Area);
            bool plays = !Application.IsPaused || Application.RunInBackground;

            if (plays)
            {
                Engine.Frame(seconds);
                if (!Raylib.IsWindowMinimized())
                {
                    painter.Draw();
                    if (ScreenCapture.IsRequested)
                        ScreenCapture.Deliver(window.Capture());
                    window.Present();
                    if (!isShown)
                        EngineLog.Info(FirstFrameMessage);
                    isShown = true;
                }
            }
            else if (isShown && window.NeedsPicture)
            {
                // The picture that waits is drawn again, for a desktop that lost it while it was covered.
                painter.Draw();
                window.Present();
            }
            audio.SetPaused(Application.IsPaused);
            rumble.Update();
            screenSaver.Update();

            // Sleeping comes first, so that the next frame sees the freshest input.
            if (plays)
                clock.SleepUntilNextFrame();
            else
            {
                window.WaitForEvents(LongestPauseWait);
                clock.Restart();
            }
            window.PollEvents();
        }
        LoopLeft.Set();
        Engine.Shutdown();
    }

    /// <summary>
    /// Runs on a thread of its own. The game ends in good order when its loop comes round within a second; otherwise
    /// the signal is let through as soon as no file is being written, which ends the process where it stands. A second
    /// signal, for a game that hangs, waits only for the write.
    /// </summary>
    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        bool isFirst = !Application.QuitRequested;
        Application.Quit();
        if (isFirst && LoopLeft.Wait(EndPatience))
        {
            signal.Cancel = true;
            return;
        }
        WriteGate.Close();
    }
}
