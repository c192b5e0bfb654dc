namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>Changes the district cameras' size over a time and waits until it is reached.</summary>
public sealed class CameraZoom : ActionBase
{
    private bool _zooming;

    public float Time { get; set; }

    public float To { get; set; }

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
            cameras.ReserveCameraSize(To, Time, OnEnd);
            _zooming = true;
        }
        else
        {
            OnEnd();
        }

        return false;
    }

    private void OnEnd() => _zooming = false;
}
