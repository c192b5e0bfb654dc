using Engine.Objects;

namespace Varnis.Client.LockedDistrict.TriggerAction;

/// <summary>Glides the district view to an object and waits until it is there.</summary>
public sealed class CameraFocusTo : ActionBase
{
    private float _focusTime;
    private SceneObject? _focusTo;

    public float FocusTime { get => _focusTime; set => _focusTime = value; }

    public SceneObject? FocusTarget { get => _focusTo; set => _focusTo = value; }

    public bool Focusing { get; private set; }

    public override void OnInit()
    {
        Focusing = true;
        BeginAction += Begin;
        DoAction += () => Focusing;
    }

    private bool Begin()
    {
        if (_focusTo is not null && CameraHandler.Instance is { } cameras)
        {
            cameras.ReserveCameraPosition(_focusTo, _focusTime, OnEnd);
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
