/*
 * Passes the target size and time to CameraHandler, then holds the action in its DoAction phase
 * until the handler calls OnEnd.
 */
namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>Changes the district cameras' size over a time and waits until it is reached.</summary>
public sealed class CameraZoom : ActionBase
{
    private float _time;
    private float _to;
    private bool _zooming;

    public float Time { get => _time; set => _time = value; }

    public float To { get => _to; set => _to = value; }

    public bool Zooming => _zooming;

    public override void OnInit()
    {
        _zooming = true;
        BeginAction += Begin;
        DoAction += () => _zooming;
    }

    private bool Begin()
    {
        if (CameraHandler.Instance is { } cameras)
        {
            cameras.ReserveCameraSize(_to, _time, OnEnd);
            _zooming = true;
        }
        else
        {
            // Without a camera handler nothing would call back, so the action ends its own wait.
            OnEnd();
        }

        // False lets UpdatePhase go on to DoAction in the same pass; the waiting happens there.
        return false;
    }

    private void OnEnd() => _zooming = false;
}
