/*
 * Turns pinches and wheel scrolls into a distance from the parent and places the object at that
 * distance along a fixed direction. Start must run first, as it records the direction and the
 * first distance that the limits and resets refer to. Input changes _zoomScale and marks it dirty;
 * LateUpdate then moves the object and raises OnZoomed. PlayToOriginal and SetOriginal bypass that
 * path and set the local position themselves.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Engine.Inputs;

namespace Varnis.Client.Behaviours;

/// <summary>
/// Zooms a perspective view by sliding its object along the line from its parent: the distance to the parent is the
/// zoom, between limits that are multiples of the first distance. Pinches with two fingers and the wheel zoom it.
/// </summary>
public sealed class ObjectZoomBehaviour : Behaviour
{
    private const float __WheelSpeed = 1.0f;
    private const float PinchPixelsPerUnit = 20f;

    private static readonly TimeSpan GlideBack = TimeSpan.FromSeconds(0.2);

    private Vector3 _direction;
    private bool _dirty;
    private Vector3 _dst;
    private TimeSpan _duration;
    private bool _init;
    private float _maxInRate = 0.4f;
    private float _maxOutRate = 2f;
    private float _originalScale;
    private bool _playing;
    private Vector3 _src;
    private float _zoomScale;

    public event Action? OnZoomed;

    public float MaxInRate { set => _maxInRate = value; }

    public float MaxOutRate { set => _maxOutRate = value; }

    public float ZoomRate => _zoomScale / _originalScale;

    public float ZoomScale => _zoomScale;

    /// <summary>Glides back to the first distance over 0.2 s; during a glide back, retargets it on its own clock.</summary>
    public void PlayToOriginal()
    {
        if (!_init)
        {
            return;
        }

        // A running Glide reads these fields at each step, so setting them is enough to retarget
        // it, and no second routine is started.
        _dst = _direction * _originalScale;
        _duration = GlideBack;
        _src = SceneObject.LocalPosition;
        // Set before the glide moves anything, so ZoomRate already reads 1 while the object is
        // still on its way.
        _zoomScale = _originalScale;
        if (!_playing)
        {
            StartRoutine(Glide());
        }
    }

    /// <summary>Jumps back to the first distance.</summary>
    public void SetOriginal()
    {
        if (_init)
        {
            SceneObject.LocalPosition = _direction * _originalScale;
        }

        // Before Start both values are 0 and the object is not moved, yet OnZoomed is still
        // raised.
        _zoomScale = _originalScale;
        OnZoomed?.Invoke();
    }

    protected override void OnEnable() =>
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnScroll += h, h => InputStateMachine.OnScroll -= h, InputStateMachine_OnScroll);

    protected override void Start()
    {
        var local = SceneObject.LocalPosition;
        // Normalising a zero vector would give NaN, so an object lying on its parent gets a zero
        // direction.
        _direction = local == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(local);
        _originalScale = _zoomScale = local.Length();
        _init = true;
    }

    protected override void Update()
    {
        if (Input.TouchCount != 2)
        {
            return;
        }

        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        // Subtracting each finger's last movement gives the previous gap. Fingers spreading from
        // 200 to 240 pixels give (200 - 240) / 20 = -2, so the object comes 2 units closer.
        var previous = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        var current = Vector2.Distance(first.Position, second.Position);
        _zoomScale = Limit(_zoomScale + ((previous - current) / PinchPixelsPerUnit));
        _dirty = true;
    }

    protected override void LateUpdate()
    {
        // Pinch and wheel changes made since the last LateUpdate end in one move and one OnZoomed.
        if (!_dirty)
        {
            return;
        }

        SceneObject.LocalPosition = _direction * _zoomScale;
        _dirty = false;
        OnZoomed?.Invoke();
    }

    /// <summary>
    /// With a first distance of 50, the default rates give limits of 20 and 100.
    /// </summary>
    private float Limit(float zoom) => ZoomLimit.Clamp(zoom, _originalScale * _maxInRate, _originalScale * _maxOutRate);

    private void InputStateMachine_OnScroll(InputStateMouseData data)
    {
        var y = data.ScrollDelta.Y;
        if (y == 0f)
        {
            return;
        }

        // A positive scroll shortens the distance, zooming in like spreading fingers.
        _zoomScale = Limit(_zoomScale - (y * __WheelSpeed));
        _dirty = true;
    }

    private IEnumerator Glide()
    {
        _playing = true;
        // The clock starts a frame after the request, so that wait does not count towards the
        // glide.
        yield return null;
        var stopwatch = EngineStopwatch.StartNew();
        while (stopwatch.Elapsed < _duration)
        {
            SceneObject.LocalPosition = Lerp.Position(_src, _dst, stopwatch.ElapsedMilliseconds / _duration.TotalMilliseconds);
            yield return null;
        }

        // The loop ends at a frame that may fall past the duration, so the exact end point is set
        // here.
        SceneObject.LocalPosition = _dst;
        _playing = false;
        OnZoomed?.Invoke();
    }
}
