/*
 * Translates the game's Key values into Raylib's KeyboardKey through an array indexed by the Key's
 * number. Build fills the array once, at type initialisation, and ToRaylib only reads it
 * afterwards.
 */
using Raylib_cs;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>The library's key for each of the game's keys.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] ToRaylibKeys = Build();

    public static KeyboardKey ToRaylib(Key key) => ToRaylibKeys[(int)key];

    private static KeyboardKey[] Build()
    {
        // A Key that no step below assigns keeps the array's default, the KeyboardKey of value 0.
        var map = new KeyboardKey[InputFrame.KeyCount];
        // Relies on both enums numbering A to Z in order without gaps: i = 2 puts KeyboardKey.C at
        // Key.C. The digit and function key loops need the same.
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.None] = KeyboardKey.Null;
        return map;
    }
}
