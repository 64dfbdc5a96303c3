/*
 * Turns the state that Raylib holds for the current frame into InputFeed calls. Poll first lets go
 * of everything if the focus was just lost, then passes on mouse, keyboard and gamepads, and last
 * brings the cursor in line with Input.CursorLocked. Mouse positions are converted from window
 * pixels to the letterbox on the way.
 */
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Feeds the window's mouse, keyboard and gamepads to the engine. The window must be open.</summary>
public sealed class DesktopInput
{
    private const int Gamepads = 4;

    /// <summary>Keeps the numbers of gamepad buttons apart from those of keys.</summary>
    private const int NumbersPerDevice = 1000;

    /// <summary>
    /// When true, left clicks come only from the X11Clicks queue; PollMouse then ignores Raylib's
    /// button state, which would report them twice.
    /// </summary>
    private readonly bool _hearsClicks = X11Clicks.Listen();
    private bool _hadFocus;
    private bool _cursorLocked;

    /// <summary>Call once before each frame.</summary>
    public void Poll(Letterbox screen)
    {
        bool hasFocus = Raylib.IsWindowFocused();
        if (_hadFocus && !hasFocus)
            InputFeed.ReleaseAll();
        _hadFocus = hasFocus;

        PollMouse(screen);
        KeyboardInput.Poll();
        PollGamepads(hasFocus);
        if (_cursorLocked == Input.CursorLocked)
            return;
        _cursorLocked = Input.CursorLocked;
        if (_cursorLocked)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }

    private void PollMouse(Letterbox screen)
    {
        // Queued clicks go first, each at its own position, so that the move further down leaves
        // the pointer where the mouse is now.
        while (X11Clicks.Heard.TryDequeue(out var click))
            SetButton(click.IsDown, OnScreen(click.Position, screen));

        // Scales the mouse position to rendered pixels: 1080 rendered over 540 reported gives 2,
        // so (100, 50) becomes (200, 100).
        var density = (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        var position = OnScreen(Raylib.GetMousePosition() * density, screen);
        if (
            !_hearsClicks
            && (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left))
        )
            SetButton(Raylib.IsMouseButtonDown(MouseButton.Left), position);
        InputFeed.PointerMove(position);
        InputFeed.Scroll(Raylib.GetMouseWheelMoveV());
    }

    private static void SetButton(bool isDown, Vector2 position)
    {
        InputFeed.PointerMove(position);
        if (isDown)
            InputFeed.PointerDown(position);
        else
            InputFeed.PointerUp();
    }

    /// <summary>
    /// Flips y to count from the bottom. In a 1000 by 900 window the area starts at x 247, so (247,
    /// 0) becomes (0, 899). Positions over the bars fall outside the area and are not clamped.
    /// </summary>
    private static Vector2 OnScreen(Vector2 inWindow, Letterbox screen) =>
        new(inWindow.X - screen.X, Raylib.GetRenderHeight() - 1 - inWindow.Y - screen.Y);

    // A gamepad is heard whichever window has the focus, so a press has to be turned away here.
    private static void PollGamepads(bool hasFocus)
    {
        for (var pad = 0; pad < Gamepads; pad++)
        {
            bool isConnected = Raylib.IsGamepadAvailable(pad);
            for (var button = GamepadButton.RightFaceUp; button <= GamepadButton.RightTrigger2; button++)
            {
                // Adding 1 to the pad keeps pad 0 out of the keys' range: its numbers start from
                // 1000, those of pad 3 from 4000.
                var number = (pad + 1) * NumbersPerDevice + (int)button;
                // A pad that is unplugged also releases its buttons here.
                if (!isConnected || !Raylib.IsGamepadButtonDown(pad, button))
                    InputFeed.KeyUp(number);
                else if (hasFocus && Raylib.IsGamepadButtonPressed(pad, button))
                    InputFeed.KeyDown(number);
            }
        }
    }
}
