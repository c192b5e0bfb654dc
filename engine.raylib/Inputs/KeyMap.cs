/*
 * Holds one fixed list of key pairs, built once when the type is initialised. InputFeeder walks it
 * every frame and reports each pair's state through KeyFeed, so an engine key with no pair here
 * gets no state from the feeder.
 */
using Engine.Inputs;
using Raylib_cs;

namespace Engine.Raylib.Inputs;

/// <summary>The raylib key of every engine key.</summary>
internal static class KeyMap
{
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> Pairs { get; } = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        // Key.Plus goes with the equals key, which types '+' with shift on a US layout; the
        // keypad's plus has its own pair.
        List<(Key, KeyboardKey)> pairs =
        [
            (Key.Escape, KeyboardKey.Escape),
            (Key.Return, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert),
            (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp),
            (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftArrow, KeyboardKey.Left),
            (Key.RightArrow, KeyboardKey.Right),
            (Key.UpArrow, KeyboardKey.Up),
            (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.BackQuote, KeyboardKey.Grave),
            (Key.Plus, KeyboardKey.Equal),
            (Key.KeypadPlus, KeyboardKey.KpAdd),
        ];

        // Digits, letters and function keys run in the same order in both enumerations.
        AddRange(pairs, Key.Alpha0, KeyboardKey.Zero, 10);
        AddRange(pairs, Key.A, KeyboardKey.A, 26);
        AddRange(pairs, Key.F1, KeyboardKey.F1, 12);
        return [.. pairs];
    }

    /// <summary>
    /// Steps both enumerations by the same offset, so each must run without gaps over the range; a
    /// gap would pair the wrong keys with no error. From A with a count of 26, the last offset is
    /// 25, which pairs Z with Z.
    /// </summary>
    private static void AddRange(List<(Key, KeyboardKey)> pairs, Key first, KeyboardKey firstRaylib, int count)
    {
        for (var i = 0; i < count; i++)
        {
            pairs.Add((first + i, firstRaylib + i));
        }
    }
}
