using Engine.Device;

namespace Varnis.Client;

/// <summary>
/// Lets the frames of a scene change run as fast as the machine allows, then gives the target frame rate back. A
/// change is a chain of steps a frame or a reply apart; at the target rate most of its time went on waiting for the
/// next frame, and drawing each of its frames cost as much again, so the window draws them no more often than the
/// target rate would. A rate set by someone else while the change ran is theirs and stays.
/// </summary>
internal sealed class ChangeFrameRate
{
    private const int Unlimited = 0;
    private const int EveryFrameDrawn = 0;

    private int? _held;

    public void Lift()
    {
        if (_held is null)
        {
            _held = Application.TargetFrameRate;
            Application.MaxDrawnFrameRate = _held.Value;
        }

        Application.TargetFrameRate = Unlimited;
    }

    public void Restore()
    {
        if (_held is not { } rate)
        {
            return;
        }

        _held = null;
        if (Application.MaxDrawnFrameRate == rate)
        {
            Application.MaxDrawnFrameRate = EveryFrameDrawn;
        }

        if (Application.TargetFrameRate == Unlimited)
        {
            Application.TargetFrameRate = rate;
        }
    }
}
