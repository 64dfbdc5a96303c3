using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Passes on the keys that play and the text that is typed.</summary>
internal static class KeyboardInput
{
    private static readonly KeyboardKey[] PlayKeys =
    [
        KeyboardKey.Space,
        KeyboardKey.LeftShift,
        KeyboardKey.RightShift,
        KeyboardKey.Left,
        KeyboardKey.Right,
        KeyboardKey.Up,
        KeyboardKey.Down,
    ];

    private static readonly Dictionary<KeyboardKey, EditKey> EditKeys = new()
    {
        [KeyboardKey.Backspace] = EditKey.Backspace,
        [KeyboardKey.Delete] = EditKey.Delete,
        [KeyboardKey.Left] = EditKey.Left,
        [KeyboardKey.Right] = EditKey.Right,
        [KeyboardKey.Home] = EditKey.Home,
        [KeyboardKey.End] = EditKey.End,
        [KeyboardKey.Enter] = EditKey.Enter,
        [KeyboardKey.KpEnter] = EditKey.Enter,
        [KeyboardKey.Escape] = EditKey.Escape,
    };

    public static void Poll()
    {
        // The queue of presses also has those that were over before this frame, which the keys' states do not show.
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key && key != KeyboardKey.Null)
        {
            if (Array.IndexOf(PlayKeys, key) >= 0)
            {
                InputFeed.KeyUp((int)key);
                InputFeed.KeyDown((int)key);
            }
            // Characters come in a queue of their own; taking one for each printing key keeps them in order with the edits.
            if (EditKeys.TryGetValue(key, out var edit))
                InputFeed.Type(edit);
            else if (key <= KeyboardKey.Grave)
                TypeNext();
        }
        while (TypeNext()) { }

        foreach (var key in PlayKeys)
            if (!Raylib.IsKeyDown(key))
                InputFeed.KeyUp((int)key);
        foreach (var (key, edit) in EditKeys)
            if (Raylib.IsKeyPressedRepeat(key))
                InputFeed.Type(edit);
    }

    private static bool TypeNext()
    {
        var character = Raylib.GetCharPressed();
        if (character != 0 && Input.IsTyping)
            InputFeed.Type(char.ConvertFromUtf32(character));
        return character != 0;
    }
}
