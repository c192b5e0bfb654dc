using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.UI.Controls;

/// <summary>
/// Moves its <see cref="Content"/> inside its <see cref="Viewport"/> by dragging and the wheel, with inertia and
/// elastic or clamped edges, measured in real time. The viewport clips the content when it has a
/// <see cref="RectMask"/>. A normalized position of 0 shows the left or bottom end, 1 the right or top end.
/// </summary>
/// <remarks>
/// Open for lists that build on it (an endless list that recycles its rows): every move of the content goes through
/// <see cref="SetContentAnchoredPosition"/>, the drag handlers can be extended, and <see cref="ShiftContent"/> moves
/// the content under a running drag or glide without a jump and without counting as motion.
/// </remarks>
public class ScrollView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Rect _previousView;
    private Rect _previousContent;
    private Measured _measured;
    private Band _band;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>How long, in seconds, pulled content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The part of the velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>
    /// A handle, anchored within its track, that shows how much of the content the view holds and where: its track is
    /// shown only while the content is taller than the view, so a list tells that more of it lies out of sight.
    /// </summary>
    public RectTransform? VerticalHandle { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The content's speed in units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(Axis.Horizontal), GetNormalized(Axis.Vertical));
        set
        {
            SetNormalized(value.X, Axis.Horizontal);
            SetNormalized(value.Y, Axis.Vertical);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.Horizontal);
        set => SetNormalized(value, Axis.Horizontal);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(Axis.Vertical);
        set => SetNormalized(value, Axis.Vertical);
    }

    private RectTransform ViewRect => Viewport ?? SceneObject.GetComponent<RectTransform>()!;

    /// <summary>Moves the content without running <see cref="OnValueChanged"/> for it.</summary>
    public void SetNormalizedPositionWithoutNotify(Vector2 value)
    {
        NormalizedPosition = value;
        RememberState();
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        _pointerStart = ToUnits(eventData.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null)
        {
            return;
        }

        var position = _contentStart + (ToUnits(eventData.Position) - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = Units(ViewRect.GetScreenRect());
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, view.Width);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, view.Height);
            }
        }

        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        var delta = eventData.ScrollDelta;
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal)
        {
            if (Math.Abs(delta.X) > Math.Abs(delta.Y))
            {
                delta.Y = delta.X;
            }

            delta.X = 0f;
        }
        else if (Horizontal && !Vertical)
        {
            if (Math.Abs(delta.Y) > Math.Abs(delta.X))
            {
                delta.X = delta.Y;
            }

            delta.Y = 0f;
        }

        _scrolling = true;
        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        if (MovementType == ScrollMovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// Whether some of <paramref name="rect"/>, which lies under the content, overlaps the view now; an edge that only
    /// touches the view's is out of it. Rows that each ask this every frame cost what their own placement costs: the
    /// view and the content are measured once for as long as nothing on the screen moves.
    /// </summary>
    public bool InView(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (Content is null)
        {
            return true;
        }

        var measured = Measure();
        return FrameUnderContent(rect.SceneObject, measured.ContentFrame).ScreenRect().Overlaps(measured.ViewScreen);
    }

    /// <summary>
    /// <see cref="InView"/> for a row of a list under the content whose rows follow one another along the vertical (a
    /// column, or a grid filled line by line), inactive ones passed over. The rows of the list in view are found by
    /// halving once for as long as nothing on the screen moves, so each row that asks every frame pays a look among
    /// the few rows shown, however long the list.
    /// </summary>
    public bool InViewInList(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (Content is null || rect.SceneObject.Parent is not { } list)
        {
            return InView(rect);
        }

        // Without a stamp (a world canvas is up) the band would be found again at every ask: each row measures itself.
        var measured = Measure();
        if (measured.At is null)
        {
            return FrameUnderContent(rect.SceneObject, measured.ContentFrame).ScreenRect().Overlaps(measured.ViewScreen);
        }

        if (_band.List != list || _band.At != measured.At)
        {
            _band = Band.Of(list, FrameUnderContent(list, measured.ContentFrame), measured, _band.Shown ?? []);
        }

        return _band.Shown!.Contains(rect.SceneObject);
    }

    /// <summary>The visible area in the content's units (screen pixels over the content parent's scale).</summary>
    protected Rect ViewBounds => Bounds().View;

    /// <summary>The content's area in the same units, grown to the view's size when smaller.</summary>
    protected Rect ContentBounds => Bounds().Content;

    /// <summary>Where <paramref name="rect"/> (a row of the content, say) lies, in the same units as <see cref="ViewBounds"/>.</summary>
    protected Rect BoundsOf(RectTransform rect) => Units(rect.GetScreenRect());

    /// <summary>
    /// Moves the content by <paramref name="delta"/> as if it had always been there: a drag in progress goes on from
    /// the moved content, and the move raises no value change and adds no speed.
    /// </summary>
    protected void ShiftContent(Vector2 delta)
    {
        if (Content is null || delta == Vector2.Zero)
        {
            return;
        }

        Content.AnchoredPosition += delta;
        _contentStart += delta;
        _previousPosition += delta;
        _previousContent = Content.GetScreenRect();
    }

    protected internal override void OnEnable() => RememberState();

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var dt = EngineTime.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (dt > 0f && !_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var along = RectTransform.Component(offset, axis);
                var speed = RectTransform.Component(_velocity, axis);
                var current = RectTransform.Component(position, axis);
                if (MovementType == ScrollMovementType.Elastic && along != 0f)
                {
                    var next = SmoothDamp(current, current + along, ref speed, _scrolling ? Elasticity * 3f : Elasticity, dt);
                    RectTransform.SetComponent(ref position, axis, next);
                    if (Math.Abs(speed) < 1f)
                    {
                        speed = 0f;
                    }
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (Math.Abs(speed) < 1f)
                    {
                        speed = 0f;
                    }

                    RectTransform.SetComponent(ref position, axis, current + (speed * dt));
                }
                else
                {
                    speed = 0f;
                }

                RectTransform.SetComponent(ref _velocity, axis, speed);
            }

            if (MovementType == ScrollMovementType.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }

            SetContentAnchoredPosition(position);
        }

        if (_dragging && Inertia && dt > 0f)
        {
            var measured = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, measured, Math.Min(1f, dt * 10f));
        }

        if (Content.AnchoredPosition != _previousPosition || Measure().ViewScreen != _previousView || Measure().ContentScreen != _previousContent)
        {
            OnValueChanged.Invoke(NormalizedPosition);
            RememberState();
        }

        _scrolling = false;
        DrawVerticalHandle();
    }

    /// <summary>The share of the content's height that the view shows, from above 0 to 1.</summary>
    public float VerticalVisibleShare
    {
        get
        {
            if (Content is null)
            {
                return 1f;
            }

            var (view, content) = Bounds();
            return content.Height > 0f ? Math.Clamp(view.Height / content.Height, 0f, 1f) : 1f;
        }
    }

    // The anchors give the handle its length and change only with the share shown, so that a list at rest lays
    // nothing out again; scrolling only moves the handle along its track, which needs no layout.
    private void DrawVerticalHandle()
    {
        if (VerticalHandle is not { } handle || handle.ParentRect is not { } track)
        {
            return;
        }

        var share = VerticalVisibleShare;
        var scrolls = share < 0.999f;
        track.SceneObject.SetActive(scrolls);
        if (!scrolls)
        {
            return;
        }

        var (min, max) = (new Vector2(0f, 0f), new Vector2(1f, share));
        if (handle.AnchorMin != min || handle.AnchorMax != max)
        {
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }

        var bottom = Math.Clamp(VerticalNormalizedPosition, 0f, 1f) * (1f - share);
        handle.AnchoredPosition = new Vector2(handle.AnchoredPosition.X, bottom * track.Size.Y);
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((Math.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * Math.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }

    private void RememberState()
    {
        if (Content is null)
        {
            return;
        }

        _previousPosition = Content.AnchoredPosition;
        (_previousView, _previousContent) = (Measure().ViewScreen, Measure().ContentScreen);
    }

    private Vector2 UnitScale
    {
        get
        {
            var scale = Content?.ParentRect?.Scale ?? Vector2.One;
            return new Vector2(scale.X == 0f ? 1f : Math.Abs(scale.X), scale.Y == 0f ? 1f : Math.Abs(scale.Y));
        }
    }

    private Vector2 ToUnits(Vector2 screen) => screen / UnitScale;

    private Rect Units(Rect screen)
    {
        var scale = UnitScale;
        return new Rect(screen.X / scale.X, screen.Y / scale.Y, screen.Width / scale.X, screen.Height / scale.Y);
    }

    /// <summary>The content's bounds in units, grown to the view's size (about its pivot) when smaller.</summary>
    private (Rect View, Rect Content) Bounds() => Measure().Bounds;

    // The rectangles are measured again only once something on the screen may have moved or changed its size: a list
    // at rest is read every frame (its own edge and handle, a page indicator) and measured once.
    private Measured Measure()
    {
        var (viewRect, contentRect) = (ViewRect, Content!);
        var stamp = UiWorld.Of(SceneObject.Instance).ScreenStamp();
        if (stamp is not null && _measured.Holds(stamp.Value, viewRect, contentRect))
        {
            return _measured;
        }

        var contentFrame = contentRect.GetFrame();
        var (viewScreen, contentScreen) = (viewRect.GetScreenRect(), contentFrame.ScreenRect());
        _measured = new Measured(stamp, viewRect, contentRect, viewScreen, contentScreen, contentFrame, MeasureBounds(viewScreen, contentScreen));
        return _measured;
    }

    // An object's frame from the content's down to it (one not under the content is placed from the root).
    private UiFrame FrameUnderContent(SceneObject target, UiFrame contentFrame)
    {
        if (target == Content!.SceneObject)
        {
            return contentFrame;
        }

        return target.Parent is { } parent
            ? RectTransform.FrameWithin(target, FrameUnderContent(parent, contentFrame))
            : RectTransform.FrameOf(target);
    }

    private (Rect View, Rect Content) MeasureBounds(Rect viewScreen, Rect contentScreen)
    {
        var view = Units(viewScreen);
        var content = Units(contentScreen);
        var pivot = Content!.Pivot;
        var min = content.Min;
        var size = content.Size;
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = RectTransform.Component(view.Size, axis) - RectTransform.Component(size, axis);
            if (excess > 0f)
            {
                RectTransform.SetComponent(ref min, axis, RectTransform.Component(min, axis) - (excess * RectTransform.Component(pivot, axis)));
                RectTransform.SetComponent(ref size, axis, RectTransform.Component(view.Size, axis));
            }
        }

        return (view, new Rect(min.X, min.Y, size.X, size.Y));
    }

    /// <summary>How far the content would have to move back to stay over the view after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content is null)
        {
            return Vector2.Zero;
        }

        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            var minOffset = view.XMin - (content.XMin + delta.X);
            var maxOffset = view.XMax - (content.XMax + delta.X);
            if (minOffset < -0.001f)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.X = maxOffset;
            }
        }

        if (Vertical)
        {
            var minOffset = view.YMin - (content.YMin + delta.Y);
            var maxOffset = view.YMax - (content.YMax + delta.Y);
            if (maxOffset > 0.001f)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.Y = minOffset;
            }
        }

        return offset;
    }

    private float GetNormalized(Axis axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        var (view, content) = Bounds();
        var i = (int)axis;
        var viewMin = RectTransform.Component(view.Min, i);
        var contentMin = RectTransform.Component(content.Min, i);
        var hidden = RectTransform.Component(content.Size, i) - RectTransform.Component(view.Size, i);
        if (hidden <= 0f)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(float value, Axis axis)
    {
        if (Content is null)
        {
            return;
        }

        var (view, content) = Bounds();
        var i = (int)axis;
        var hidden = RectTransform.Component(content.Size, i) - RectTransform.Component(view.Size, i);
        var wantedMin = RectTransform.Component(view.Min, i) - (value * hidden);
        var anchored = Content.AnchoredPosition;
        var moved = RectTransform.Component(anchored, i) + wantedMin - RectTransform.Component(content.Min, i);
        if (Math.Abs(RectTransform.Component(anchored, i) - moved) > 0.01f)
        {
            RectTransform.SetComponent(ref anchored, i, moved);
            Content.AnchoredPosition = anchored;
            RectTransform.SetComponent(ref _velocity, i, 0f);
        }
    }

    // The rows of one list that overlap the view, as of one stamp of the interface.
    private readonly record struct Band(SceneObject? List, UiStamp? At, List<SceneObject>? Shown)
    {
        public static Band Of(SceneObject list, UiFrame listFrame, Measured measured, List<SceneObject> shown)
        {
            shown.Clear();
            var rows = list.Children;
            var view = measured.ViewScreen;
            var first = NextActive(rows, 0, rows.Count);
            var last = LastActive(rows);
            if (first == rows.Count)
            {
                return new Band(list, measured.At, shown);
            }

            // Which way the rows run in screen units, read from the two ends rather than assumed.
            var falling = Screen(rows[first], listFrame).Y >= Screen(rows[last], listFrame).Y;
            bool Before(Rect row) => falling ? row.Y >= view.YMax : row.YMax <= view.Y;
            bool After(Rect row) => falling ? row.YMax <= view.Y : row.Y >= view.YMax;

            // The first active row not wholly before the view: every active row below lo is before it, none at or past hi.
            var (lo, hi) = (first, rows.Count);
            while (lo < hi)
            {
                var mid = lo + ((hi - lo) / 2);
                var probe = NextActive(rows, mid, hi);
                if (probe == hi)
                {
                    hi = mid;
                }
                else if (Before(Screen(rows[probe], listFrame)))
                {
                    lo = probe + 1;
                }
                else
                {
                    hi = probe;
                }
            }

            for (var i = lo; i < rows.Count; i++)
            {
                if (!rows[i].ActiveSelf)
                {
                    continue;
                }

                var rect = Screen(rows[i], listFrame);
                if (After(rect))
                {
                    break;
                }

                if (rect.Overlaps(view))
                {
                    shown.Add(rows[i]);
                }
            }

            return new Band(list, measured.At, shown);
        }

        private static Rect Screen(SceneObject row, UiFrame listFrame) => RectTransform.FrameWithin(row, listFrame).ScreenRect();

        private static int NextActive(IReadOnlyList<SceneObject> rows, int from, int end)
        {
            while (from < end && !rows[from].ActiveSelf)
            {
                from++;
            }

            return from;
        }

        private static int LastActive(IReadOnlyList<SceneObject> rows)
        {
            var i = rows.Count - 1;
            while (i > 0 && !rows[i].ActiveSelf)
            {
                i--;
            }

            return i;
        }
    }

    // The screen rectangles of the view and the content and the bounds made of them, as of one stamp of the interface.
    private readonly record struct Measured(UiStamp? At, RectTransform? View, RectTransform? Content, Rect ViewScreen, Rect ContentScreen, UiFrame ContentFrame, (Rect View, Rect Content) Bounds)
    {
        public bool Holds(UiStamp now, RectTransform view, RectTransform content) => At == now && View == view && Content == content;
    }

    /// <summary>Every move of the content by dragging, the wheel, inertia or the elastic edge ends here; the position is the content's anchored position.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            Content.AnchoredPosition = position;
        }
    }
}
