using Engine.Objects;

namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>Glides the district view to an object and waits until it is there.</summary>
public sealed class CameraFocusTo : ActionBase
{
    public float FocusTime { get; set; }

    public SceneObject? FocusTarget { get; set; }

    public bool Focusing { get; private set; }

    public override void OnInit()
    {
        Focusing = true;
        BeginAction += Begin;
        DoAction += () => Focusing;
    }

    private bool Begin()
    {
        if (FocusTarget is not null && CameraHandler.Instance is { } cameras)
        {
            cameras.ReserveCameraPosition(FocusTarget, FocusTime, OnEnd);
        }
        else
        {
            // Without a target or a camera handler no glide can end: the action does not wait for one.
            OnEnd();
        }

        return false;
    }

    private void OnEnd() => Focusing = false;
}
