using System.Numerics;
using Core;
using Engine.Events;
using Engine.Objects;
using Engine.Timing;
using Engine.Inputs;
using Engine.Loop;

namespace Varnis.Client;

/// <summary>
/// The client's single source of pointer gestures over the game view: the input receiver hands it the pointer
/// events, it fills one shared record and raises the matching event with a copy. Gestures are not raised while
/// more than one finger is down; a pinch arrives as a scroll. Each engine instance has its own gesture state and
/// listeners. The developer flag "ism" writes a line for each event.
/// </summary>
public static class InputStateMachine
{
    private const float ScrollScale = 0.03f;
    private const float ReleaseSpeedDecay = 50f;
    private const string DebugFlag = "ism";

    private static readonly InstanceSlot<GestureState> Slot = new(static _ => new GestureState());

    public static event Action<InputStateMouseData>? OnDrag
    {
        add => Slot.Current.Drag += value;
        remove => Slot.Current.Drag -= value;
    }

    public static event Action<InputStateMouseData>? OnDragBegin
    {
        add => Slot.Current.DragBegin += value;
        remove => Slot.Current.DragBegin -= value;
    }

    /// <summary>Its <see cref="InputStateMouseData.Delta"/> is the last drag movement, decayed while the finger held still.</summary>
    public static event Action<InputStateMouseData>? OnDragEnd
    {
        add => Slot.Current.DragEnd += value;
        remove => Slot.Current.DragEnd -= value;
    }

    public static event Action<InputStateMouseData>? OnMouseButtonDown
    {
        add => Slot.Current.MouseButtonDown += value;
        remove => Slot.Current.MouseButtonDown -= value;
    }

    public static event Action<InputStateMouseData>? OnMouseButtonUp
    {
        add => Slot.Current.MouseButtonUp += value;
        remove => Slot.Current.MouseButtonUp -= value;
    }

    /// <summary>A click: press and release on the same object without a drag.</summary>
    public static event Action<InputStateMouseData>? OnMouseButtonPress
    {
        add => Slot.Current.MouseButtonPress += value;
        remove => Slot.Current.MouseButtonPress -= value;
    }

    public static event Action<InputStateMouseData>? OnScroll
    {
        add => Slot.Current.Scroll += value;
        remove => Slot.Current.Scroll -= value;
    }

    /// <summary>A wheel scroll or a pinch has ended.</summary>
    public static event Action? OnScrollEnd
    {
        add => Slot.Current.ScrollEnd += value;
        remove => Slot.Current.ScrollEnd -= value;
    }

    public static void DownPointer(PointerEventData eventData, bool onField) => DownPointer(Sample(eventData), onField, eventData.PointerPress);

    public static void UpPointer(PointerEventData eventData, bool onField) => UpPointer(Sample(eventData), onField, eventData.CurrentRaycast.Target);

    public static void ClickPointer(PointerEventData eventData, bool onField) => ClickPointer(Sample(eventData), onField, eventData.PointerPress);

    public static void BeginDrag(PointerEventData eventData, bool onField) => BeginDrag(Sample(eventData), onField, eventData.PointerPress);

    public static void Drag(PointerEventData eventData, bool onField) => Drag(Sample(eventData), onField, eventData.PointerDrag);

    public static void EndDrag(PointerEventData eventData, bool onField) => EndDrag(Sample(eventData), onField, eventData.CurrentRaycast.Target);

    public static void Scroll(PointerEventData eventData, bool onField) => Scroll(Sample(eventData), onField, eventData.CurrentRaycast.Target);

    /// <summary>A two-finger pinch, as a scroll whose vertical amount is <paramref name="delta"/>'s.</summary>
    public static void ScrollByTouch(Vector2 delta)
    {
        var state = Slot.Current;
        Debug(state, "MOUSE SCROLL BY TOUCH");
        state.Value = new InputStateMouseData { ScrollDelta = delta };
        state.Scroll?.Invoke(state.Value);
    }

    public static void ScrollEnd() => Slot.Current.ScrollEnd?.Invoke();

    /// <summary>
    /// Once per frame: the release speed shrinks while a drag is held still, from the frame after the movement, so
    /// a release right after a move reports that move whole whatever the order of the frame's updates.
    /// </summary>
    public static void Update()
    {
        var state = Slot.Current;
        if (state.LastDelta == Vector2.Zero || state.LastDeltaFrame == EngineTime.FrameCount)
        {
            return;
        }

        var step = Vector2.Normalize(state.LastDelta) * EngineTime.DeltaTime * ReleaseSpeedDecay;
        state.LastDelta = state.Dragging && state.LastDelta.Length() >= step.Length() ? state.LastDelta - step : Vector2.Zero;
    }

    internal static void DownPointer(PointerSample sample, bool onField, SceneObject? target)
    {
        var state = Slot.Current;
        if (TooManyFingers || state.Dragging)
        {
            return;
        }

        Debug(state, "MOUSE DOWN (target = {0}, onField = {1})", sample.Entered?.Name, onField);
        state.Fill(sample, onField, target, sample.Delta);
        state.MouseButtonDown?.Invoke(state.Value);
    }

    internal static void UpPointer(PointerSample sample, bool onField, SceneObject? target)
    {
        var state = Slot.Current;
        if (TooManyFingers || state.Dragging)
        {
            return;
        }

        Debug(state, "MOUSE UP (target = {0}, onField = {1})", sample.Hit.Target?.Name, onField);
        state.Fill(sample, onField, target, sample.Delta);
        state.MouseButtonUp?.Invoke(state.Value);
    }

    internal static void ClickPointer(PointerSample sample, bool onField, SceneObject? target)
    {
        var state = Slot.Current;
        if (TooManyFingers || state.Dragging)
        {
            return;
        }

        Debug(state, "MOUSE CLICK (target = {0}, onField = {1})", target?.Name, onField);
        state.Fill(sample, onField, target, sample.Delta);
        state.MouseButtonPress?.Invoke(state.Value);
    }

    internal static void BeginDrag(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers)
        {
            return;
        }

        var state = Slot.Current;
        Debug(state, "DRAG BEGIN (target = {0}, onField = {1})", sample.Entered?.Name, onField);
        state.Fill(sample, onField, target, Vector2.Zero);
        state.Dragging = true;
        state.DragBegin?.Invoke(state.Value);
    }

    internal static void Drag(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers)
        {
            return;
        }

        var state = Slot.Current;
        state.Fill(sample, onField, target, sample.Delta);
        state.Dragging = true;
        state.Drag?.Invoke(state.Value);
        state.LastDelta = sample.Delta;
        state.LastDeltaFrame = EngineTime.FrameCount;
    }

    internal static void EndDrag(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers)
        {
            return;
        }

        var state = Slot.Current;
        Debug(state, "DRAG END (target = {0}, onField = {1})", sample.Hit.Target?.Name, onField);
        state.Fill(sample, onField, target, state.LastDelta);
        state.Dragging = false;
        state.DragEnd?.Invoke(state.Value);
        state.LastDelta = Vector2.Zero;
    }

    internal static void Scroll(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers)
        {
            return;
        }

        var state = Slot.Current;
        Debug(state, "MOUSE SCROLL (onField = {0})", onField);
        state.Fill(sample, onField, target, sample.Delta);
        state.Value = state.Value with { ScrollDelta = sample.ScrollDelta * ScrollScale };
        state.Scroll?.Invoke(state.Value);
    }

    private static bool TooManyFingers => Input.TouchCount > 1;

    /// <summary>A pointer event as the data the machine hands its listeners, composed as for its own gestures.</summary>
    internal static InputStateMouseData DataOf(PointerEventData eventData, bool onField, SceneObject? target)
    {
        var sample = Sample(eventData);
        return Compose(sample, onField, target, sample.Delta);
    }

    private static InputStateMouseData Compose(PointerSample sample, bool onField, SceneObject? target, Vector2 delta) => new()
    {
        Delta = delta,
        Hit = sample.Hit,
        OnField = onField,
        Position = new Vector3(sample.Position, 0f),
        ScrollDelta = sample.ScrollDelta,
        StartPosition = new Vector3(sample.PressPosition, 0f),
        Target = target,
    };

    private static PointerSample Sample(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return new(eventData.Position, eventData.PressPosition, eventData.Delta, eventData.ScrollDelta, eventData.CurrentRaycast, eventData.PointerEnter);
    }

    private static void Debug(GestureState state, string format, params object?[] args)
    {
        if (!Configuration.GetDebugFlag(DebugFlag))
        {
            return;
        }

        // The hub may be used before the reporter exists; it writes to the reporter in place when it writes.
        if (!ReferenceEquals(state.Logger.Reporter, Log.Instance))
        {
            state.Logger.SetReporter(Log.Instance);
        }

        state.Logger.WriteDebugLine(format, args);
    }

    /// <summary>One instance's gesture: the shared record, the drag in progress and the listeners.</summary>
    private sealed class GestureState
    {
        private Vector2 _lastDelta;

        public Logging Logger { get; } = new(nameof(InputStateMachine));

        public bool Dragging { get; set; }

        public Vector2 LastDelta { get => _lastDelta; set => _lastDelta = value; }

        public int LastDeltaFrame { get; set; } = -1;

        public InputStateMouseData Value { get; set; }

        public Action<InputStateMouseData>? Drag { get; set; }

        public Action<InputStateMouseData>? DragBegin { get; set; }

        public Action<InputStateMouseData>? DragEnd { get; set; }

        public Action<InputStateMouseData>? MouseButtonDown { get; set; }

        public Action<InputStateMouseData>? MouseButtonUp { get; set; }

        public Action<InputStateMouseData>? MouseButtonPress { get; set; }

        public Action<InputStateMouseData>? Scroll { get; set; }

        public Action? ScrollEnd { get; set; }

        public void Fill(PointerSample sample, bool onField, SceneObject? target, Vector2 delta) => Value = Compose(sample, onField, target, delta);
    }
}
