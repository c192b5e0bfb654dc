using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The frames that a heavy step has taken, such as the merge of a viewport refresh or a share of its publishing: the
/// work that can wait, such as making site views, waits for a frame of its own.
/// </summary>
public sealed class FrameClaim
{
    private int _lastClaimed = -1;

    /// <summary>True while the current frame is one a step has taken.</summary>
    public bool Taken => EngineTime.FrameCount <= _lastClaimed;

    /// <summary>Takes the current frame and the ones after it, <paramref name="frames"/> in all.</summary>
    public void Take(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        _lastClaimed = Math.Max(_lastClaimed, EngineTime.FrameCount + frames - 1);
    }
}
