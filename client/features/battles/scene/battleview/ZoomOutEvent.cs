/*
 * Moves an object in world space to a point further back along a line, using the direction and
 * progress helpers of ZoomInEvent. Initialize leaves the component disabled, SetZoomOutData works
 * out the end point, and Play enables it and starts the clock. LateUpdate disables it again on
 * arrival.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.BattleView;

/// <summary>Glides a target away from a point, by the event's ratio of the distance, while the component is enabled.</summary>
public sealed class ZoomOutEvent : Behaviour
{
    private Vector3 _originalPosition;
    private SceneObject? _target;

    public bool ZoomOut { get; set; }

    /// <summary>When the camera's part of the event began; the glide itself counts from <see cref="StartTime"/>.</summary>
    public DateTime CameraStartTime { get; set; }

    public float DurationTime { get; set; }

    public DateTime StartTime { get; set; }

    public Vector3 TargetPosition { get; set; }

    public void Initialize(SceneObject target)
    {
        _target = target;
        _originalPosition = Vector3.Zero;
        Enabled = false;
    }

    public void SetZoomOutData(Vector3 originalPosition, Vector3 targetPosition, CameraEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var d = ZoomInEvent.Direction(targetPosition, originalPosition);
        // The push is added to the object's present position, so Initialize must have set the
        // object first. With the original at 0, the target at z = 10 and a ratio of 0.2, the push
        // is -2 along z.
        TargetPosition = (d * (Vector3.Distance(originalPosition, targetPosition) * data.ZoomOutRatio)) + (_target?.Position ?? Vector3.Zero);
        ZoomOut = true;
        DurationTime = data.ZoomOutDuration;
    }

    public void Play()
    {
        Enabled = true;
        StartTime = DeviceClock.Now;
    }

    public void Clear()
    {
        TargetPosition = Vector3.Zero;
        ZoomOut = false;
        DurationTime = 0f;
        if (_target is not null)
        {
            _target.LocalPosition = _originalPosition;
        }
    }

    protected override void LateUpdate()
    {
        if (!ZoomOut || _target is null)
        {
            return;
        }

        var t = ZoomInEvent.Progress(StartTime, DurationTime);
        // The step starts from the object's present position, so steps compound: a t of 0.5 halves
        // the gap that is still left, and t = 1 closes it.
        _target.Position = Vector3.Lerp(_target.Position, TargetPosition, t);
        if (_target.Position == TargetPosition)
        {
            Enabled = false;
            ZoomOut = false;
        }
    }
}
