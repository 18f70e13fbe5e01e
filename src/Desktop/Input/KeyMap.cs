/*
 * Pairs the engine's keys with the window library's in one table, built once when the type is
 * first used. KeyFeed sizes its held states by the table and reads its key states by the same
 * index, so a pair's position must match in the arrays passed to it.
 */
using Cordon.Engine.Input;
using Raylib_cs;

namespace Cordon.Desktop.Input;

/// <summary>The window's keys for each of the engine's keys.</summary>
public static class KeyMap
{
    public static IReadOnlyList<(Key Key, KeyboardKey Window)> Pairs { get; } = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        List<(Key, KeyboardKey)> pairs =
        [
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.Backquote, KeyboardKey.Grave),
        ];
        // Letters, digits and function keys run in the same order on both sides.
        for (var i = 0; i < 26; i++)
            pairs.Add((Key.A + i, KeyboardKey.A + i));
        // Both enums must number these keys without gaps: i = 3 pairs Digit3 with Three, and in
        // the next loop i = 11 pairs F12 with F12.
        for (var i = 0; i < 10; i++)
            pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++)
            pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return [.. pairs];
    }
}
