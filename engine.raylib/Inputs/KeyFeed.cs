using Engine.Inputs;

namespace Engine.Raylib.Inputs;

/// <summary>
/// Reports one key to the input state from what the window saw since the last frame. A key pressed and
/// let go between two frames is up when polled, so the press would be lost; it is fed as a tap instead.
/// </summary>
internal static class KeyFeed
{
    public static void Key(InputState state, Key key, bool heldNow, bool pressedSinceLastFrame)
    {
        if (pressedSinceLastFrame && !heldNow)
        {
            state.TapKey(key);
        }
        else
        {
            state.SetKey(key, heldNow);
        }
    }
}
