using System.Text;
using Raylib_cs;

namespace Engine.Raylib.Inputs;

/// <summary>
/// The editing keys of the typed text: a backspace as '\b', a return as '\n'. They are read from the queue of presses
/// since the last frame, as the other keys are: a key tapped within one poll is already up when the window is asked
/// whether it went down, and a return lost that way would leave the line unsent and the next word joined to it.
/// </summary>
internal static class TypedKeys
{
    public static void Append(StringBuilder typed, IReadOnlySet<KeyboardKey> pressedSinceLastFrame, bool backspaceRepeating)
    {
        if (pressedSinceLastFrame.Contains(KeyboardKey.Backspace) || backspaceRepeating)
        {
            typed.Append('\b');
        }

        if (pressedSinceLastFrame.Contains(KeyboardKey.Enter) || pressedSinceLastFrame.Contains(KeyboardKey.KpEnter))
        {
            typed.Append('\n');
        }
    }
}
