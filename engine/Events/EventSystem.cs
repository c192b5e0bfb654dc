using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Events;

/// <summary>
/// Turns the pointers of the instance's input state into interface events each frame. The topmost thing under
/// a pointer (interface elements first, by canvas order and then drawing order; then world objects from the
/// world raycasters, nearest first) gets down, up, click, begin drag, drag, end drag, drop, scroll, enter and exit,
/// each bubbling up to the nearest object that handles it. On release: up, then click, then drop and end of drag.
/// A drag that starts on another object than the pressed one takes the press away from it (no click). A press on a
/// freshly shown interface that a <see cref="PressGuard"/> keeps goes nowhere.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>The drag threshold on a 160 dpi screen is 10 pixels.</summary>
    public const float DefaultDragThresholdInches = 10f / 160f;

    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly Dictionary<int, SceneObject?> _lastPress = [];
    private readonly List<RaycastResult> _results = [];
    private readonly List<RaycastResult> _worldResults = [];
    private readonly List<RaycastResult> _interfaceHits = [];
    private int _hitsWalk = -1;
    private Vector2 _hitsPoint;
    private readonly HashSet<int> _seen = [];
    private readonly List<int> _gone = [];

    public static EventSystem? Current => UiWorld.Current.EventSystem;

    /// <summary>How far a press must move, in inches, before a drag starts.</summary>
    public float DragThresholdInches { get; set; } = DefaultDragThresholdInches;

    /// <summary>The drag threshold in pixels where the screen does not tell its dpi.</summary>
    public int FallbackPixelDragThreshold { get; set; } = 10;

    public int PixelDragThreshold
    {
        get
        {
            var dpi = UiWorld.Current.Input.Dpi;
            return dpi > 0f ? Math.Max(1, (int)MathF.Round(dpi * DragThresholdInches)) : FallbackPixelDragThreshold;
        }
    }

    /// <summary>Two presses on the same object within this many real seconds make a double click.</summary>
    public float MultiClickSeconds { get; set; } = 0.3f;

    /// <summary>Casts the pointer into the world when no interface element is under it.</summary>
    public List<IWorldRaycaster> WorldRaycasters { get; } = [];

    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>Makes an object the selected one, sending deselect to the old one and select to the new one.</summary>
    public void SetSelected(SceneObject? target)
    {
        if (CurrentSelected == target)
        {
            return;
        }

        var previous = CurrentSelected;
        CurrentSelected = target;
        var data = new EventData();
        ExecuteEvents.Execute<IDeselectHandler, EventData>(previous, data, static (h, d) => h.OnDeselect(d));
        ExecuteEvents.Execute<ISelectHandler, EventData>(target, data, static (h, d) => h.OnSelect(d));
    }

    /// <summary>Everything under a screen point, topmost first: interface elements, then world hits by distance.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var walker = UiWorld.Current.Walk();

        // The mouse mostly rests between frames: while the walk is the same, so are the elements under the same point.
        if (walker.WalkCount != _hitsWalk || screenPosition != _hitsPoint)
        {
            FindInterfaceHits(walker.Layers, screenPosition);
            _hitsWalk = walker.WalkCount;
            _hitsPoint = screenPosition;
        }

        results.AddRange(_interfaceHits);
        _worldResults.Clear();
        foreach (var raycaster in WorldRaycasters)
        {
            raycaster.Raycast(screenPosition, _worldResults);
        }

        _worldResults.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        results.AddRange(_worldResults);
    }

    /// <summary>Whether an interface element is under the point (world hits do not count).</summary>
    public bool IsPointerOverInterface(Vector2 screenPosition)
    {
        var results = new List<RaycastResult>();
        RaycastAll(screenPosition, results);
        return results.Count > 0 && results[0].IsInterface;
    }

    /// <summary>Whether the pointer was over an interface element when the events of this frame were sent.</summary>
    public bool IsPointerOverInterface(int pointerId = PointerState.MouseId) =>
        _pointers.TryGetValue(pointerId, out var data) && data.CurrentRaycast is { IsValid: true, IsInterface: true };

    public PointerEventData? GetPointerData(int pointerId) => _pointers.GetValueOrDefault(pointerId);

    protected internal override void OnEnable() => UiWorld.Current.EventSystem = this;

    protected internal override void OnDisable()
    {
        if (UiWorld.Current.EventSystem == this)
        {
            UiWorld.Current.EventSystem = null;
        }
    }

    protected internal override void Update() => Process(UiWorld.Current.Input);

    private void Process(InputStateUiInput input)
    {
        _seen.Clear();
        for (var i = 0; i < input.PointerCount; i++)
        {
            var state = input.GetPointer(i);
            _seen.Add(state.Id);
            ProcessPointer(state);
        }

        _gone.Clear();
        foreach (var (id, data) in _pointers)
        {
            if (!_seen.Contains(id))
            {
                _gone.Add(id);
            }
        }

        foreach (var id in _gone)
        {
            ProcessPointer(new PointerState(id, _pointers[id].Position, false));
            _pointers.Remove(id);
        }

        ProcessScroll(input);
        var typed = input.TypedText;
        if (typed.Length > 0 && CurrentSelected is { } selected)
        {
            ExecuteEvents.Execute<ITextInputHandler, string>(selected, typed, static (h, t) => h.OnTextInput(t));
        }
    }

    private void ProcessPointer(PointerState state)
    {
        if (!_pointers.TryGetValue(state.Id, out var data))
        {
            data = new PointerEventData(state.Id) { Position = state.Position };
            _pointers.Add(state.Id, data);
        }

        data.Reset();
        data.Delta = state.Position - data.Position;
        data.Position = state.Position;
        data.ScrollDelta = Vector2.Zero;
        RaycastAll(state.Position, _results);
        data.CurrentRaycast = _results.Count > 0 ? _results[0] : new RaycastResult(null, state.Position, Vector3.Zero, 0f, null, false);
        var over = data.CurrentRaycast.Target;

        if (state.IsDown && !data.IsPressed)
        {
            Press(data, over);
        }
        else if (!state.IsDown && data.IsPressed)
        {
            Release(data, over);
        }

        // A touch that is not down is not over anything; the mouse hovers.
        HandleEnterAndExit(data, state.IsDown || state.Id == PointerState.MouseId ? over : null);
        if (data.IsPressed)
        {
            Drag(data);
        }
    }

    /// <summary>Whether a press on <paramref name="target"/> is taken now: false while a freshly shown interface guards it.</summary>
    public static bool TakesPress(SceneObject? target) => PressGuard.Of(target) is not { TakesPresses: false };

    private void Press(PointerEventData data, SceneObject? over)
    {
        if (!TakesPress(over))
        {
            // The press goes nowhere, and so does its release: no click, no drag.
            data.IsPressed = true;
            data.EligibleForClick = false;
            data.PressPosition = data.Position;
            data.PointerPress = null;
            data.RawPointerPress = null;
            data.PointerClick = null;
            data.PointerDrag = null;
            return;
        }

        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PressRaycast = data.CurrentRaycast;
        data.PressEventCamera = data.CurrentRaycast.Camera;

        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != CurrentSelected)
        {
            SetSelected(null);
        }

        HandleEnterAndExit(data, over);
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(over, data, static (h, d) => h.OnPointerDown(d));
        var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        pressed ??= click;

        var now = EngineTime.UnscaledTime;
        var last = _lastPress.GetValueOrDefault(data.PointerId);
        data.ClickCount = pressed is not null && pressed == last && now - data.ClickTime < MultiClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        _lastPress[data.PointerId] = pressed;

        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerClick = click;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        ExecuteEvents.Execute<IInitializePotentialDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private static void Release(PointerEventData data, SceneObject? over)
    {
        ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.EligibleForClick && data.PointerClick is not null && data.PointerClick == click)
        {
            ExecuteEvents.Execute<IPointerClickHandler, PointerEventData>(data.PointerClick, data, static (h, d) => h.OnPointerClick(d));
        }

        var wasDragging = data.Dragging && data.PointerDrag is not null;
        if (wasDragging)
        {
            ExecuteEvents.ExecuteHierarchy<IDropHandler, PointerEventData>(over, data, static (h, d) => h.OnDrop(d));
        }

        data.IsPressed = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerClick = null;
        if (wasDragging)
        {
            ExecuteEvents.Execute<IEndDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }

        data.Dragging = false;
        data.PointerDrag = null;
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null)
        {
            return;
        }

        if (!data.Dragging)
        {
            var threshold = (float)PixelDragThreshold;
            if (data.UseDragThreshold && Vector2.DistanceSquared(data.PressPosition, data.Position) < threshold * threshold)
            {
                return;
            }

            ExecuteEvents.Execute<IBeginDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
        }

        if (data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        if (data.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute<IDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void ProcessScroll(InputStateUiInput input)
    {
        var delta = input.ScrollDelta;
        if (delta == Vector2.Zero)
        {
            return;
        }

        var data = _pointers.GetValueOrDefault(PointerState.MouseId) ?? _pointers.Values.FirstOrDefault();
        if (data is null)
        {
            return;
        }

        data.ScrollDelta = delta;
        ExecuteEvents.ExecuteHierarchy<IScrollHandler, PointerEventData>(data.CurrentRaycast.Target, data, static (h, d) => h.OnScroll(d));
    }

    private void FindInterfaceHits(IReadOnlyList<CanvasWalker.Layer> layers, Vector2 screenPosition)
    {
        _interfaceHits.Clear();
        for (var l = layers.Count - 1; l >= 0; l--)
        {
            var layer = layers[l];
            var root = layer.Canvas.RootCanvas;
            var camera = root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : root.WorldCamera;
            var items = layer.Items;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item.BlocksPointer && item.Graphic.RaycastTarget && item.Hits(screenPosition))
                {
                    _interfaceHits.Add(new RaycastResult(item.Graphic.SceneObject, screenPosition, item.Graphic.SceneObject.Position, 0f, camera, IsInterface: true));
                }
            }
        }
    }

    private static void HandleEnterAndExit(PointerEventData data, SceneObject? entered)
    {
        if (data.PointerEnter == entered)
        {
            return;
        }

        var common = CommonRoot(data.PointerEnter, entered);
        for (var current = data.PointerEnter; current is not null && current != common; current = current.Parent)
        {
            ExecuteEvents.Execute<IPointerExitHandler, PointerEventData>(current, data, static (h, d) => h.OnPointerExit(d));
            data.Hovered.Remove(current);
        }

        data.PointerEnter = entered;
        for (var current = entered; current is not null && current != common; current = current.Parent)
        {
            ExecuteEvents.Execute<IPointerEnterHandler, PointerEventData>(current, data, static (h, d) => h.OnPointerEnter(d));
            data.Hovered.Add(current);
        }
    }

    private static SceneObject? CommonRoot(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }
}
