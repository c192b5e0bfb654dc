using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client.Behaviours;

/// <summary>
/// The zoom controller of one orthographic map camera: wheel and pinch set a target size with a soft resistance
/// beyond the limits, the camera eases toward it, and the size sorts into three view layers, entered farther out
/// than they are left.
/// </summary>
[RequireComponent(typeof(Camera))]
public sealed class ViewLayerBehaviour : Behaviour
{
    private const float MinScroll = 0.03f;
    private const float EaseRate = 9f;

    private readonly float _defaultSize = 3.5f;
    private readonly float _layer2Rate = 2f;
    private readonly float _layer3Rate = 3f;
    private readonly float _maxSize = 10f;
    private readonly float _minSize = 3f;
    private readonly float _tiltValue = 1.7f;
    private Camera? _camera;
    private ViewLayerType _current = ViewLayerType.Layer1;
    private float _originalSize = 3.5f;
    private ViewLayerType _pre = ViewLayerType.Layer1;
    private bool _scrolling;
    private Subscription? _scroll;
    private Subscription? _scrollEnd;

    public event Action<ViewLayerType>? OnViewLayerChangeBegin;

    public event Action<ViewLayerType>? OnViewLayerChangeEnd;

    /// <summary>Raised with the size of zoom 1 over the camera's new size, in frames in which the size changed.</summary>
    public event Action<float>? OnViewLayerZoomChanged;

    /// <summary>The layer; setting it moves the target to that layer's size without events.</summary>
    public ViewLayerType ViewLayer
    {
        get => _current;
        set => Play(value);
    }

    /// <summary>The layer before the last gesture-driven change.</summary>
    public ViewLayerType PreviousViewLayer => _pre;

    /// <summary>The camera's size over its size at the first frame: 1 at the start, larger when zoomed out.</summary>
    public float ZoomRate => Camera.OrthographicSize / _originalSize;

    public float TargetOrthographicSize { get; set; }

    public bool ZoomControllable
    {
        set
        {
            _scroll?.Dispose();
            _scrollEnd?.Dispose();
            _scroll = null;
            _scrollEnd = null;
            if (value)
            {
                _scroll = Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnScroll += h, h => InputStateMachine.OnScroll -= h, Scroll);
                _scrollEnd = Listen<Action>(h => InputStateMachine.OnScrollEnd += h, h => InputStateMachine.OnScrollEnd -= h, ScrollEnd);
            }
        }
    }

    public void SetZoom(float zoomRate) => TargetOrthographicSize = _defaultSize / zoomRate;

    /// <summary>Snaps the camera to the size of zoom 1 and goes back to the nearest layer, without events.</summary>
    public void ResetZoom()
    {
        Camera.OrthographicSize = _defaultSize;
        TargetOrthographicSize = _defaultSize;
        if (_current != ViewLayerType.Layer1)
        {
            _current = ViewLayerType.Layer1;
            TargetOrthographicSize = _originalSize;
        }
    }

        protected override void OnEnable()
    {
        TargetOrthographicSize = Camera.OrthographicSize;
        ZoomControllable = true;
    }

    protected override void OnDisable() => ZoomControllable = false;

    protected override void Start() => _originalSize = Camera.OrthographicSize;

    protected override void LateUpdate()
    {
        var size = Camera.OrthographicSize;
        var target = TargetOrthographicSize;
        if (target != size)
        {
            var c = EngineTime.DeltaTime * EaseRate;
            Camera.OrthographicSize = size < target ? MathF.Min(size + (c * (target - size)), target) : MathF.Max(size - (c * (size - target)), target);
        }

        if (!_scrolling)
        {
            TargetOrthographicSize = Math.Clamp(TargetOrthographicSize, _minSize, _maxSize);
        }

        var now = Camera.OrthographicSize;
        if (now != size)
        {
            OnViewLayerZoomChanged?.Invoke(_defaultSize / now);
        }
    }

    // Taken on first use: the field sub-scene resets the zoom of a rig that has not been shown yet.
    private Camera Camera => _camera ??= SceneObject.GetComponent<Camera>()!;

    private void Scroll(InputStateMouseData data)
    {
        _scrolling = true;
        var delta = data.ScrollDelta.Y;
        if (MathF.Abs(delta) < MinScroll)
        {
            return;
        }

        var size = Camera.OrthographicSize;
        var step = delta * ZoomSpeed(size);
        var s = size - step;
        var tilt = TouchTest.Instance is null ? _tiltValue : TouchTest.TiltValue;
        float? over = s < _minSize && delta > 0f ? (_minSize - s) / tilt
            : s > _maxSize && delta < 0f ? (s - _maxSize) / (tilt * 3f)
            : null;
        if (over is { } beyond)
        {
            var k = Math.Clamp(beyond, 0f, 1f);
            s = size - ((1f - k) * step);
        }

        SetCurrentLayer(LayerFor(s));
        TargetOrthographicSize = s;
    }

    private float ZoomSpeed(float size)
    {
        if (TouchTest.Instance is null)
        {
            return ((size - _minSize) / (_maxSize - _minSize) * 6f) + 6.7f;
        }

        var layerFactor = _current switch
        {
            ViewLayerType.Layer2 => 1.5f,
            ViewLayerType.Layer3 => 2f,
            _ => 1f,
        };
        return TouchTest.ZoomSpeed * layerFactor;
    }

    private ViewLayerType LayerFor(float s)
    {
        var d = _defaultSize;
        return _current switch
        {
            ViewLayerType.Layer1 => s >= 2.2f * d ? ViewLayerType.Layer3 : s >= 1.6f * d ? ViewLayerType.Layer2 : ViewLayerType.Layer1,
            ViewLayerType.Layer2 => s >= 2.2f * d ? ViewLayerType.Layer3 : s <= 1.2f * d ? ViewLayerType.Layer1 : ViewLayerType.Layer2,
            _ => s <= 1.2f * d ? ViewLayerType.Layer1 : s <= 1.9f * d ? ViewLayerType.Layer2 : ViewLayerType.Layer3,
        };
    }

    private void SetCurrentLayer(ViewLayerType layer)
    {
        if (layer == _current)
        {
            return;
        }

        _pre = _current;
        _current = layer;
        OnViewLayerChangeBegin?.Invoke(layer);
        OnViewLayerChangeEnd?.Invoke(layer);
    }

    private void ScrollEnd() => _scrolling = false;

    private void Play(ViewLayerType layer)
    {
        if (layer == _current)
        {
            return;
        }

        _current = layer;
        TargetOrthographicSize = layer switch
        {
            ViewLayerType.Layer2 => _originalSize * _layer2Rate,
            ViewLayerType.Layer3 => _originalSize * _layer3Rate,
            _ => _originalSize,
        };
    }
}
