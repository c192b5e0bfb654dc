using System.Text;
using Engine.Raylib.Inputs;
using Raylib_cs;

namespace Engine.Raylib.Tests.Inputs;

public sealed class TypedKeysTests
{
    // A key tapped within one poll is up again by the time the window is asked about it: only the queue of presses
    // since the last frame still holds it.
    [Theory]
    [InlineData(new KeyboardKey[0], false, "hi")]
    [InlineData(new[] { KeyboardKey.Enter }, false, "hi\n")]
    [InlineData(new[] { KeyboardKey.KpEnter }, false, "hi\n")]
    [InlineData(new[] { KeyboardKey.Backspace }, false, "hi\b")]
    [InlineData(new KeyboardKey[0], true, "hi\b")]
    [InlineData(new[] { KeyboardKey.Backspace, KeyboardKey.Enter }, true, "hi\b\n")]
    public void The_editing_keys_pressed_since_the_last_frame_follow_the_typed_characters(KeyboardKey[] pressed, bool backspaceRepeating, string expected)
    {
        var typed = new StringBuilder("hi");

        TypedKeys.Append(typed, pressed.ToHashSet(), backspaceRepeating);

        Assert.Equal(expected, typed.ToString());
    }
}
