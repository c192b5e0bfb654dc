using System.Numerics;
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
/// listeners.
/// </summary>
public static class InputStateMachine
{
    private const float ScrollScale = 0.03f;
    private const float ReleaseSpeedDecay = 50f;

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

    public static event Action<InputStateMouseData>? OnScroll
    {
        add => Slot.Current.Scroll += value;
        remove => Slot.Current.Scroll -= value;
    }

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
        var state = Slot.Current;
        state.Value = new InputStateMouseData { ScrollDelta = delta };
        state.Scroll?.Invoke(state.Value);
    }

    /// <summary>Once per frame: the release speed shrinks while a drag is held still.</summary>
    public static void Update()
    {
        var state = Slot.Current;
        if (state.LastDelta == Vector2.Zero)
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

        state.Fill(sample, onField, target, sample.Delta);
        state.MouseButtonDown?.Invoke(state.Value);
    }

    internal static void BeginDrag(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers)
        {
            return;
        }

        var state = Slot.Current;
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
    }

    internal static void EndDrag(PointerSample sample, bool onField, SceneObject? target)
    {
        if (TooManyFingers)
        {
            return;
        }

        var state = Slot.Current;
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
        state.Fill(sample, onField, target, sample.Delta);
        state.Value = state.Value with { ScrollDelta = sample.ScrollDelta * ScrollScale };
        state.Scroll?.Invoke(state.Value);
    }

    private static bool TooManyFingers => Input.TouchCount > 1;

    private static PointerSample Sample(PointerEventData eventData) =>
        new(eventData.Position, eventData.PressPosition, eventData.Delta, eventData.ScrollDelta, eventData.CurrentRaycast);

    /// <summary>One instance's gesture: the shared record, the drag in progress and the listeners.</summary>
    private sealed class GestureState
    {
        public bool Dragging { get; set; }

        public Vector2 LastDelta { get; set; }

        public InputStateMouseData Value { get; set; }

        public Action<InputStateMouseData>? Drag { get; set; }

        public Action<InputStateMouseData>? DragBegin { get; set; }

        public Action<InputStateMouseData>? DragEnd { get; set; }

        public Action<InputStateMouseData>? MouseButtonDown { get; set; }

        public Action<InputStateMouseData>? Scroll { get; set; }

        public void Fill(PointerSample sample, bool onField, SceneObject? target, Vector2 delta) =>
            Value = new InputStateMouseData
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
}
