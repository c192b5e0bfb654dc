/*
 * Checks how KeyFeed turns the window's two answers about a key, whether it is held now and
 * whether it was pressed since the last frame, into what Input reports. Each test feeds InputState
 * first and steps the host after, and the reported state belongs to that step.
 */
using Engine.Hosting;
using Engine.Inputs;
using Engine.Raylib.Inputs;

namespace Engine.Raylib.Tests.Inputs;

public sealed class KeyFeedTests
{
    /// <summary>What the game sees in the frame after the window reported a key.</summary>
    public static TheoryData<bool, bool, bool, bool, bool> Cases => new()
    {
        // held now, pressed since the last frame -> held, down, up this frame
        { true, true, true, true, false },
        { false, true, false, true, true },
        { false, false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_key_from_a_released_state_is_seen_as(bool heldNow, bool pressed, bool held, bool down, bool up)
    {
        using var host = new HeadlessHost();
        // This frame runs with the key up, so the case starts from a released state.
        host.Step();

        // In the case of false and true the key was tapped between two frames: it is not held, yet
        // down and up both show in the one frame, so the tap is not lost.
        KeyFeed.Key(InputState.Current, Key.Escape, heldNow, pressed);
        host.Step();

        Assert.Equal(held, Input.GetKey(Key.Escape));
        Assert.Equal(down, Input.GetKeyDown(Key.Escape));
        Assert.Equal(up, Input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void A_key_held_over_frames_goes_down_once_and_up_when_let_go()
    {
        using var host = new HeadlessHost();
        var state = InputState.Current;
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // Pressed is true only at first; the last two frames show that up is reported once and not
        // again.
        foreach (var (heldNow, pressed) in new[] { (true, true), (true, false), (true, false), (false, false), (false, false) })
        {
            KeyFeed.Key(state, Key.Space, heldNow, pressed);
            host.Step();
            seen.Add((Input.GetKeyDown(Key.Space), Input.GetKey(Key.Space), Input.GetKeyUp(Key.Space)));
        }

        Assert.Equal([(true, true, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }
}
