using System.Numerics;
using Engine.Events;
using Engine.Objects;
using Engine.Timing;
using Engine.Inputs;

namespace Varnis.Client;

/// <summary>
/// The client's single source of pointer gestures over the game view: the input receiver hands it the pointer
/// events, it fills one shared record and raises the matching event with a copy. Gestures are not raised while
/// more than one finger is down; a pinch arrives as a scroll.
/// </summary>
public static class InputStateMachine
{
    private const float ScrollScale = 0.03f;
    private const float ReleaseSpeedDecay = 50f;

    private static bool _dragging;
    private static Vector2 _lastDelta;
    private static InputStateMouseData _value;

    public static event Action<InputStateMouseData>? OnDrag;

    public static event Action<InputStateMouseData>? OnDragBegin;

    /// <summary>Its <see cref="InputStateMouseData.Delta"/> is the last drag movement, decayed while the finger held still.</summary>
    public static event Action<InputStateMouseData>? OnDragEnd;

    public static event Action<InputStateMouseData>? OnMouseButtonDown;

    public static event Action<InputStateMouseData>? OnScroll;

    public static void DownPointer(PointerEventData eventData, bool onField)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        DownPointer(Sample(eventData), onField, eventData.PointerPress);
    }

    public static void BeginDrag(PointerEventData eventData, bool onField)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        BeginDrag(Sample(eventData), onField, eventData.PointerPress);
    }

    public static void Drag(PointerEventData eventData, bool onField)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Drag(Sample(eventData), onField, eventData.PointerDrag);
    }

    public static void EndDrag(PointerEventData eventData, bool onField)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        EndDrag(Sample(eventData), onField, eventData.CurrentRaycast.Target);
    }

    public static void Scroll(PointerEventData eventData, bool onField)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Scroll(Sample(eventData), onField, eventData.CurrentRaycast.Target);
    }

    /// <summary>A two-finger pinch, as a scroll whose vertical amount is <paramref name="delta"/>'s.</summary>
    public static void ScrollByTouch(Vector2 delta)
    {
        _value = new InputStateMouseData { ScrollDelta = delta };
        OnScroll?.Invoke(_value);
    }

    /// <summary>Once per frame: the release speed shrinks while a drag is held still.</summary>
    public static void Update()
    {
        if (_lastDelta == Vector2.Zero)
        {
            return;
        }

        var step = Vector2.Normalize(_lastDelta) * EngineTime.DeltaTime * ReleaseSpeedDecay;
        _lastDelta = _dragging && _lastDelta.Length() >= step.Length() ? _lastDelta - step : Vector2.Zero;
    }

    internal static void DownPointer(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers || _dragging)
        {
            return;
        }

        Fill(sample, onField, target, sample.Delta);
        OnMouseButtonDown?.Invoke(_value);
    }

    internal static void BeginDrag(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers)
        {
            return;
        }

        Fill(sample, onField, target, Vector2.Zero);
        _dragging = true;
        OnDragBegin?.Invoke(_value);
    }

    internal static void Drag(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers)
        {
            return;
        }

        Fill(sample, onField, target, sample.Delta);
        _dragging = true;
        OnDrag?.Invoke(_value);
        _lastDelta = sample.Delta;
    }

    internal static void EndDrag(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers)
        {
            return;
        }

        Fill(sample, onField, target, _lastDelta);
        _dragging = false;
        OnDragEnd?.Invoke(_value);
        _lastDelta = Vector2.Zero;
    }

    internal static void Scroll(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers)
        {
            return;
        }

        Fill(sample, onField, target, sample.Delta);
        _value.ScrollDelta = sample.ScrollDelta * ScrollScale;
        OnScroll?.Invoke(_value);
    }

    private static bool TooManyFingers => Input.TouchCount > 1;

    private static PointerSample Sample(PointerEventData eventData) =>
        new(eventData.Position, eventData.PressPosition, eventData.Delta, eventData.ScrollDelta, eventData.CurrentRaycast);

    private static void Fill(PointerSample sample, bool onField, SceneObject? target, Vector2 delta) =>
        _value = new InputStateMouseData
        {
            Delta = delta,
            Hit = sample.Hit,
            OnField = onField,
            Position = new Vector3(sample.Position, 0f),
            ScrollDelta = sample.ScrollDelta,
            StartPosition = new Vector3(sample.PressPosition, 0f),
            Target = target,
        };
}
