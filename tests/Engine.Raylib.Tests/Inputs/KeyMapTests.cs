/*
 * Checks the table that pairs engine keys with raylib keys: first that it is complete and one to
 * one, then that chosen keys land on the right partner.
 */
using Engine.Inputs;
using Engine.Raylib.Inputs;
using Raylib_cs;

namespace Engine.Raylib.Tests.Inputs;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_exactly_one_raylib_key_and_no_raylib_key_serves_two()
    {
        var engineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        var mapped = KeyMap.Pairs.Select(p => p.Key).ToList();

        // Sorted lists are compared rather than sets, so a missing key and a key paired twice both
        // fail, as would a pair for Key.None.
        Assert.Equal(engineKeys.OrderBy(k => k), mapped.OrderBy(k => k));
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
        Assert.DoesNotContain(KeyMap.Pairs, p => p.Raylib == KeyboardKey.Null);
    }

    /// <summary>
    /// Mostly keys whose names differ between the two enums, such as Return and Enter or Alpha0 and
    /// Zero, and the ends of the letter, digit and function key runs.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Return, KeyboardKey.Enter)]
    [InlineData(Key.BackQuote, KeyboardKey.Grave)]
    [InlineData(Key.LeftArrow, KeyboardKey.Left)]
    [InlineData(Key.DownArrow, KeyboardKey.Down)]
    [InlineData(Key.RightControl, KeyboardKey.RightControl)]
    [InlineData(Key.Alpha0, KeyboardKey.Zero)]
    [InlineData(Key.Alpha9, KeyboardKey.Nine)]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    public void Maps_the_key_to_the_raylib_key_of_the_same_meaning(Key key, KeyboardKey expected) =>
        Assert.Equal(expected, KeyMap.Pairs.Single(p => p.Key == key).Raylib);
}
