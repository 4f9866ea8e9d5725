/*
 * Builds one table, when the type is initialised, that pairs game keys with native codes;
 * RaylibPlatform.PollInput walks it on each poll and stores IsKeyDown of the native code at the
 * game key's index.
 */
using Hush.Engine.Input;
using Raylib_cs;

namespace Hush.Raylib;

/// <summary>The game's keys and the Raylib key codes behind them.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Native)[] Pairs = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // The offset from the first key carries over: Key.C, two past Key.A, gives KeyboardKey.A +
        // 2. This needs both enums to number the run consecutively.
        for (var k = Key.A; k <= Key.Z; k++)
            pairs.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
            pairs.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++)
            pairs.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        // Paired by name, so enum order is irrelevant here; PollInput's key loop skips a key with
        // no pair.
        pairs.Add((Key.Space, KeyboardKey.Space));
        pairs.Add((Key.Enter, KeyboardKey.Enter));
        pairs.Add((Key.Escape, KeyboardKey.Escape));
        pairs.Add((Key.Tab, KeyboardKey.Tab));
        pairs.Add((Key.Backspace, KeyboardKey.Backspace));
        pairs.Add((Key.LeftShift, KeyboardKey.LeftShift));
        pairs.Add((Key.RightShift, KeyboardKey.RightShift));
        pairs.Add((Key.LeftControl, KeyboardKey.LeftControl));
        pairs.Add((Key.RightControl, KeyboardKey.RightControl));
        pairs.Add((Key.LeftAlt, KeyboardKey.LeftAlt));
        pairs.Add((Key.Up, KeyboardKey.Up));
        pairs.Add((Key.Down, KeyboardKey.Down));
        pairs.Add((Key.Left, KeyboardKey.Left));
        pairs.Add((Key.Right, KeyboardKey.Right));
        return pairs.ToArray();
    }
}
