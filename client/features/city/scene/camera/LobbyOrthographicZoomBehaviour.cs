using Engine.Timing;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Behaviours;

/// <summary>
/// Zooms one camera of the city rig by the wheel or a pinch between a smallest and a largest size; past either it
/// overshoots with ever smaller steps and springs back once the scroll ends.
/// </summary>
[RequireComponent(typeof(Camera))]
public sealed class LobbyOrthographicZoomBehaviour : Behaviour
{
    private const float DeadScroll = 0.03f;
    private const float ApproachPerSecond = 9f;
    private const float SpeedAtSmallest = 6.7f;
    private const float SpeedRange = 6f;
    private const float ZoomOutTiltFactor = 3f;

    private Camera _camera = null!;
    private float _originalSize = 4.2f;
    private bool _started;
    private bool _scrolling;

    /// <summary>Raised in a frame in which the size changed, with the default size over the new size.</summary>
    public event Action<float>? OnZoomChanged;

    public float DefaultSize { get; set; } = 4.6f;

    public float MaxSize { get; set; } = 4.6f;

    public float MinSize { get; set; } = 3.5f;

    public float TiltValue { get; set; } = 1.7f;

    public float TargetOrthographicSize { get; set; }

    /// <summary>The current size over the size the camera had when this first ran.</summary>
    public float ZoomRate => _camera.OrthographicSize / _originalSize;

    public void SetZoom(float zoomRate)
    {
        if (zoomRate > 0f && float.IsFinite(zoomRate))
        {
            TargetOrthographicSize = DefaultSize / zoomRate;
        }
    }

    public void SetOrthSize(float size) => TargetOrthographicSize = size;

    public void ResetZoom()
    {
        _camera.OrthographicSize = DefaultSize;
        TargetOrthographicSize = DefaultSize;
    }

    /// <summary>The wheel or pinch step: the proposed size, damped by how far it is beyond a limit.</summary>
    internal void Step(float scroll)
    {
        _scrolling = true;
        if (MathF.Abs(scroll) < DeadScroll)
        {
            return;
        }

        var size = _camera.OrthographicSize;
        var speed = TouchTest.Instance is null ? Speed(size) : TouchTest.ZoomSpeed;
        var tilt = TouchTest.Instance is null ? TiltValue : TouchTest.TiltValue;
        var proposed = size - (scroll * speed);
        var overshoot = scroll > 0f && proposed < MinSize ? (MinSize - proposed) / tilt
            : scroll < 0f && proposed > MaxSize ? (proposed - MaxSize) / (tilt * ZoomOutTiltFactor)
            : float.NaN;
        TargetOrthographicSize = float.IsNaN(overshoot) ? proposed : size - ((1f - Math.Clamp(overshoot, 0f, 1f)) * scroll * speed);
    }

    protected override void Awake() => _camera = SceneObject.GetComponent<Camera>()!;

    protected override void OnEnable()
    {
        TargetOrthographicSize = _camera.OrthographicSize;
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnScroll += h, h => InputStateMachine.OnScroll -= h, data => Step(data.ScrollDelta.Y));
        Listen<Action>(h => InputStateMachine.OnScrollEnd += h, h => InputStateMachine.OnScrollEnd -= h, () => _scrolling = false);
    }

    protected override void Start()
    {
        _originalSize = _camera.OrthographicSize;
        _started = true;
    }

    protected override void LateUpdate()
    {
        if (!_started)
        {
            return;
        }

        var size = _camera.OrthographicSize;
        if (TargetOrthographicSize != size && TargetOrthographicSize > 0f && float.IsFinite(TargetOrthographicSize))
        {
            var fraction = Math.Clamp(EngineTime.DeltaTime * ApproachPerSecond, 0f, 1f);
            _camera.OrthographicSize = size + ((TargetOrthographicSize - size) * fraction);
        }

        if (!_scrolling && MinSize <= MaxSize)
        {
            TargetOrthographicSize = Math.Clamp(TargetOrthographicSize, MinSize, MaxSize);
        }

        if (_camera.OrthographicSize != size)
        {
            OnZoomChanged?.Invoke(DefaultSize / _camera.OrthographicSize);
        }
    }

    // Faster when zoomed out; with the two limits equal there is no range to scale by, and the slowest speed is used.
    private float Speed(float size) =>
        MaxSize > MinSize ? ((size - MinSize) / (MaxSize - MinSize) * SpeedRange) + SpeedAtSmallest : SpeedAtSmallest;
}
