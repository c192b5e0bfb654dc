using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Behaviours;

/// <summary>
/// Zooms the orthographic camera on its object by scaling its size by two factors: one from the wheel (within
/// limits) and one set by code.
/// </summary>
[RequireComponent(typeof(Camera))]
public sealed class OrthographicZoomBehaviour : Behaviour
{
    private const float __WheelSpeed = 0.05f;

    private Camera _camera = null!;
    private bool _dirty;
    private bool _init;
    private float _maxInRate = 0.4f;
    private float _maxOutRate = 2f;
    private float _originalScale;
    private float _originalSize;
    private Subscription? _scroll;
    private float _scrollZoomScale;
    private float _zoomScale;

    /// <summary>First size / new size: above 1 when zoomed in.</summary>
    public event Action<float>? OnOrthographicZoomChanged;

    public float AddZoomRate => _scrollZoomScale / _originalScale;

    public float FinalZoomRate => _scrollZoomScale * _zoomScale / _originalScale;

    public float MaxInRate { set => _maxInRate = value; }

    public float MaxOutRate { set => _maxOutRate = value; }

    public bool UseScrollZoom
    {
        set
        {
            _scroll?.Dispose();
            _scroll = value ? ListenToScroll() : null;
        }
    }

    /// <summary>The factor set by code, unclamped; setting it marks the zoom for the end of the frame.</summary>
    public float ZoomScale
    {
        get => _zoomScale;
        set
        {
            _zoomScale = value;
            _dirty = true;
        }
    }

    /// <summary>Restores the first size at once (no event); before the first frame it only resets the factors.</summary>
    public void SetOriginal()
    {
        if (_init)
        {
            _camera.OrthographicSize = _originalScale * _originalSize;
        }

        _scrollZoomScale = _originalScale;
        _zoomScale = 1f;
    }

    protected override void Awake() => _camera = SceneObject.GetComponent<Camera>()!;

    protected override void OnEnable()
    {
        _scroll?.Dispose();
        _scroll = ListenToScroll();
    }

    protected override void Start()
    {
        _originalScale = 1f;
        _originalSize = _camera.OrthographicSize;
        _init = true;
        _scrollZoomScale = 1f;
        _zoomScale = 1f;
    }

    protected override void LateUpdate()
    {
        var before = _camera.OrthographicSize;
        if (_dirty)
        {
            _camera.OrthographicSize = _zoomScale * (_scrollZoomScale * _originalSize);
            _dirty = false;
        }

        var size = _camera.OrthographicSize;
        if (size != before)
        {
            OnOrthographicZoomChanged?.Invoke(_originalSize / size);
        }
    }

    private Subscription ListenToScroll() =>
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnScroll += h, h => InputStateMachine.OnScroll -= h, InputStateMachine_OnScroll);

    private void InputStateMachine_OnScroll(InputStateMouseData data)
    {
        var y = data.ScrollDelta.Y;
        if (y == 0f)
        {
            return;
        }

        _scrollZoomScale = ZoomLimit.Clamp(_scrollZoomScale - (y * __WheelSpeed), _originalScale * _maxInRate, _originalScale * _maxOutRate);
        _dirty = true;
    }
}
