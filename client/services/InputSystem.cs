using System.Numerics;
using Core;
using Engine.Events;
using Engine.Inputs;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The receiver of pointer events on a screen-wide interface element under the windows: it hands them to the
/// <see cref="InputStateMachine"/>, telling whether the pointer is over the world (the element itself) or over a
/// window control, ends a wheel scroll after half a second of quiet and turns two fingers into a pinch scroll.
/// </summary>
public sealed class InputSystem : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IScrollHandler
{
    private const float ReferenceWidth = 1280f;

    private static readonly SingleInstance<InputSystem> Single = new();
    private static readonly TimeSpan __scrollEndTime = TimeSpan.FromSeconds(0.5);

    private readonly EngineStopwatch _scrollTimer = new();
    private bool _dragging;
    private Vector2 _lastCheckedPosition1;
    private Vector2 _lastCheckedPosition2;
    private Logging _logger = new(nameof(InputSystem));
    private bool _scrolling;
    private Vector2 _totalScrollDelta;
    private bool _touchLost;
    private bool _touchScrolling;

    public static InputSystem? Instance => Single.Current;

    /// <summary>Pixels of finger spread that make one unit of pinch scroll: 100 on a screen 1280 pixels wide.</summary>
    public static float ScrollEntity => Screen.Width / ReferenceWidth * 100f;

    /// <summary>Stops every pointer event and the per-frame step until <see cref="Unlock"/>.</summary>
    public static void Lock() => SetEnabled(false);

    public static void Unlock() => SetEnabled(true);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_touchScrolling)
        {
            return;
        }

        InputStateMachine.BeginDrag(eventData, OnField(eventData));
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_touchScrolling)
        {
            return;
        }

        _dragging = true;
        InputStateMachine.Drag(eventData, OnField(eventData));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_touchScrolling)
        {
            return;
        }

        _dragging = false;
        InputStateMachine.EndDrag(eventData, OnField(eventData));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_touchScrolling && !_dragging)
        {
            InputStateMachine.ClickPointer(eventData, OnField(eventData));
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_touchScrolling && !_dragging)
        {
            InputStateMachine.DownPointer(eventData, OnField(eventData));
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_touchScrolling && !_dragging)
        {
            InputStateMachine.UpPointer(eventData, OnField(eventData));
        }
    }

    /// <summary>
    /// A wheel scroll reports its first event's delta plus each later event's own: the horizontal part scaled to the
    /// screen as a pinch is, the vertical part as the wheel gives it, in notches (the window hands scroll events
    /// their delta in pixels, for lists; the zooms that listen here step by notches).
    /// </summary>
    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _scrollTimer.Restart();
        var notches = eventData.ScrollDelta / WheelScroll.PixelsPerNotch;
        var scaled = new Vector2(notches.X * ScrollEntity, notches.Y);
        var reported = scaled;
        if (!_scrolling)
        {
            _scrolling = true;
            _totalScrollDelta = scaled;
        }
        else
        {
            reported = _totalScrollDelta + scaled;
        }

        var sample = new PointerSample(eventData.Position, eventData.PressPosition, eventData.Delta, reported, eventData.CurrentRaycast, eventData.PointerEnter);
        InputStateMachine.Scroll(sample, OnField(eventData), eventData.CurrentRaycast.Target);
    }

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            return;
        }

        _logger = new Logging(nameof(InputSystem), Log.Instance);
        _touchLost = false;
        _touchScrolling = false;
        _dragging = false;
        _logger.WriteDebugLine("INITIALIZED.");
    }

    protected override void OnDestroy() => Single.Release(this);

    protected override void Update()
    {
        StepPinch();
        if (_scrollTimer.IsRunning && _scrollTimer.Elapsed >= __scrollEndTime)
        {
            _scrollTimer.Stop();
            _scrollTimer.Reset();
            _scrolling = false;
            InputStateMachine.ScrollEnd();
        }

        InputStateMachine.Update();
    }

    private static void SetEnabled(bool enabled)
    {
        if (Instance is { } receiver)
        {
            receiver.Enabled = enabled;
        }
    }

    private bool OnField(PointerEventData eventData) => eventData.CurrentRaycast.Target?.Name == SceneObject.Name;

    private void StepPinch()
    {
        // A finger is counted while it is down, not in the frame that reports it lifted. The fingers are counted in
        // place, since this runs every frame.
        var (count, a, b) = DownFingers();
        if (count >= 2)
        {
            if (!_touchScrolling || _touchLost)
            {
                (_lastCheckedPosition1, _lastCheckedPosition2) = (a, b);
                _touchLost = false;
                _touchScrolling = true;
            }

            var previous = Vector2.Distance(_lastCheckedPosition1, _lastCheckedPosition2);
            var current = Vector2.Distance(a, b);
            InputStateMachine.ScrollByTouch(new Vector2(0f, (current - previous) / ScrollEntity));
            (_lastCheckedPosition1, _lastCheckedPosition2) = (a, b);
            return;
        }

        if (_touchScrolling)
        {
            if (count == 0)
            {
                _touchLost = false;
                _touchScrolling = false;
                InputStateMachine.ScrollEnd();
            }
            else
            {
                _touchLost = true;
            }

            return;
        }

        _touchLost = true;
    }

    // How many fingers are down, with the positions of the first two.
    private static (int Count, Vector2 First, Vector2 Second) DownFingers()
    {
        var touches = Input.Touches;
        var count = 0;
        Vector2 first = default, second = default;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                continue;
            }

            if (count == 0)
            {
                first = touch.Position;
            }
            else if (count == 1)
            {
                second = touch.Position;
            }

            count++;
        }

        return (count, first, second);
    }
}
