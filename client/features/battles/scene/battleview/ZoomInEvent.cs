/*
 * Eases an object's local position from zero to a small offset and then stops. The calls go
 * Initialize, SetZoomInData, Play; after that LateUpdate turns the time since Play into a progress
 * from 0 to 1, and Clear puts the object back. ZoomOutEvent borrows Direction and Progress from
 * here.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.BattleView;

/// <summary>Moves a zoom root a tenth of the way towards a target over the event's duration.</summary>
public sealed class ZoomInEvent : Behaviour
{
    private Vector3 _originalPosition;
    private SceneObject? _zoomRoot;

    public bool ZoomIn { get; set; }

    public bool Active { get; set; }

    public float DurationTime { get; set; }

    public DateTime StartTime { get; set; }

    public Vector3 TargetPosition { get; set; }

    public void Initialize(SceneObject zoomRoot)
    {
        _zoomRoot = zoomRoot;
        _originalPosition = Vector3.Zero;
        Active = false;
    }

    public void SetZoomInData(Vector3 originalPosition, Vector3 targetPosition, CameraEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // This is an offset, not a place: from (0, 0, 0) to (0, 0, 10) it is (0, 0, 1).
        TargetPosition = Direction(originalPosition, targetPosition) * (0.1f * Vector3.Distance(targetPosition, originalPosition));
        // LateUpdate is gated by this flag and not by Active, so Play has to set StartTime before
        // the next frame; otherwise progress is measured from an older start.
        ZoomIn = true;
        DurationTime = data.ZoomInDuration;
    }

    public void Play()
    {
        Active = true;
        StartTime = DeviceClock.Now;
    }

    public void Clear()
    {
        TargetPosition = Vector3.Zero;
        ZoomIn = false;
        DurationTime = 0f;
        if (_zoomRoot is not null)
        {
            _zoomRoot.LocalPosition = _originalPosition;
        }
    }

    /// <summary>The unit vector from one point to another; zero when they are the same point.</summary>
    internal static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return d == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(d);
    }

    internal static float Progress(DateTime start, float duration)
    {
        var elapsed = (float)(DeviceClock.Now - start).TotalSeconds;
        // No duration counts as finished, which also avoids a division by zero; 0.5 s of 2 s gives
        // 0.25.
        return duration > 0f ? MathF.Min(1f, elapsed / duration) : 1f;
    }

    protected override void LateUpdate()
    {
        if (!ZoomIn || _zoomRoot is null)
        {
            return;
        }

        var t = Progress(StartTime, DurationTime);
        _zoomRoot.LocalPosition = Vector3.Lerp(Vector3.Zero, TargetPosition, t);
        if (t >= 1f)
        {
            ZoomIn = false;
            Active = false;
        }
    }
}
