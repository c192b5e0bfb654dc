using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.BattleView;

/// <summary>
/// The staged view's simple camera: zooms in on an object, back out from it and shakes as camera events direct,
/// and after a clear glides its zoom target home in <see cref="ResetDurationTime"/>.
/// </summary>
public sealed class BattleCameraBehaviour : Behaviour
{
    private SceneObject? _shakeTarget;
    private SceneObject? _zoomTarget;
    private Vector3 _zoomOriginalPosition;

    public bool Reset { get; set; }

    public DateTime ResetStartTime { get; set; }

    public float ResetDurationTime { get; set; } = 0.03f;

    public ShakerEvent? ShakerEvent { get; private set; }

    public ZoomInEvent? ZoomInEvent { get; private set; }

    public ZoomOutEvent? ZoomOutEvent { get; private set; }

    /// <summary>Where the last zoom in aimed, until a zoom out has used it; zero when none.</summary>
    public Vector3 TargetOriginalPosition { get; set; }

    public bool Shake => ShakerEvent?.CameraShake ?? false;

    public bool ZoomIn => ZoomInEvent?.ZoomIn ?? false;

    public bool ZoomOut => ZoomOutEvent?.ZoomOut ?? false;

    public void Initialize(SceneObject shake, SceneObject zoom, Vector3 startPosition)
    {
        ArgumentNullException.ThrowIfNull(shake);
        ArgumentNullException.ThrowIfNull(zoom);
        _shakeTarget = shake;
        _zoomTarget = zoom;
        _zoomOriginalPosition = startPosition;
        ShakerEvent = SceneObject.AddComponent<ShakerEvent>();
        ShakerEvent.Initialize(shake, BattleView.ShakerEvent.ShakerTarget.Camera);
        ZoomInEvent = SceneObject.AddComponent<ZoomInEvent>();
        ZoomInEvent.Initialize(zoom);
        ZoomOutEvent = SceneObject.AddComponent<ZoomOutEvent>();
        ZoomOutEvent.Initialize(zoom);
    }

    public void SetShakeData(CameraEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (ShakerEvent is { } shaker)
        {
            shaker.CameraShake = true;
            shaker.Type = data.ShakeType;
            shaker.Range = data.ShakeRange;
            shaker.ShakeCameraDurationTime = data.ShakeDuration;
        }
    }

    public void SetZoomInData(SceneObject obj, CameraEventData data)
    {
        ArgumentNullException.ThrowIfNull(obj);
        TargetOriginalPosition = obj.Position;
        ZoomInEvent?.SetZoomInData(_zoomOriginalPosition, TargetOriginalPosition, data);
    }

    /// <summary>Zooms out from the object of the zoom in before it, if any, else from <paramref name="obj"/>; then forgets it.</summary>
    public void SetZoomOutData(SceneObject obj, CameraEventData data)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (TargetOriginalPosition == Vector3.Zero)
        {
            TargetOriginalPosition = obj.Position;
        }

        ZoomOutEvent?.SetZoomOutData(_zoomOriginalPosition, TargetOriginalPosition, data);
        TargetOriginalPosition = Vector3.Zero;
    }

    public void PlayShake() => ShakerEvent?.Play();

    public void PlayZoomIn() => ZoomInEvent?.Play();

    public void PlayZoomOut() => ZoomOutEvent?.Play();

    public void ClearAll()
    {
        ZoomInEvent?.Clear();
        ZoomOutEvent?.Clear();
        ShakerEvent?.Clear();
        Reset = true;
        ResetStartTime = DeviceClock.Now;
    }

    protected override void LateUpdate()
    {
        if (!Reset || _zoomTarget is null)
        {
            return;
        }

        var t = ZoomInEvent.Progress(ResetStartTime, ResetDurationTime);
        _zoomTarget.Position = Vector3.Lerp(_zoomTarget.Position, _zoomOriginalPosition, t);
        if (_zoomTarget.Position == _zoomOriginalPosition)
        {
            Reset = false;
        }
    }
}
