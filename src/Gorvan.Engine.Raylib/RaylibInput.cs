using System.Text;
using Gorvan.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gorvan.Engine.Raylib;

/// <summary>Reads the mouse (as the single touch), the wheel, the game's keys and typed characters for one frame.</summary>
public static class RaylibInput
{
    /// <summary>The game's keys and the window keys that stand for them.</summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Device)> KeyMap =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Home, KeyboardKey.Home),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Space, KeyboardKey.Space),
    ];

    /// <summary>Keys that repeat while held, as text editing expects.</summary>
    private static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;

    public static void Read(InputFrame frame)
    {
        frame.PointerPosition = RL.GetMousePosition();
        // A click pressed and released between two frames still counts: held this frame, released the next.
        frame.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left) || RL.IsMouseButtonPressed(MouseButton.Left);
        frame.Wheel = RL.GetMouseWheelMove();
        frame.KeysPressed.Clear();
        foreach (var (key, device) in KeyMap)
            if (RL.IsKeyPressed(device) || (Repeats(key) && RL.IsKeyPressedRepeat(device)))
                frame.KeysPressed.Add(key);
        frame.TypedText = ReadTypedText(RL.GetCharPressed);
    }

    /// <summary>Drains a queue of typed codepoints (0 ends it) into text, skipping controls and invalid values.</summary>
    public static string ReadTypedText(Func<int> next)
    {
        StringBuilder? text = null;
        for (var cp = next(); cp != 0; cp = next())
        {
            if (cp < 0x20 || cp == 0x7F || cp > 0x10FFFF || (cp >= 0xD800 && cp <= 0xDFFF)) continue;
            (text ??= new StringBuilder()).Append(char.ConvertFromUtf32(cp));
        }
        return text?.ToString() ?? "";
    }
}
