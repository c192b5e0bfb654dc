using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI.Layout;

namespace Engine.UI.Rendering;

/// <summary>
/// Walks the active canvases into draw layers, bottom first: each layer holds its graphics in drawing order with
/// their screen rectangles, clip rectangles, group opacity and whether the pointer may hit them.
/// </summary>
/// <remarks>
/// A child that a layout group places under a clip (a row of a scrolled list) and that lies wholly outside the clip can
/// be neither seen nor hit, so it is left out. Where such children draw is remembered (<see cref="PlacedChildBounds"/>),
/// and the changes made since the last walk (<see cref="SceneChanges"/>, <see cref="InterfaceChanges"/>) tell which
/// groups must be looked at whole again; the others cost what their visible children cost.
/// </remarks>
internal sealed class CanvasWalker(SceneChanges edits, InterfaceChanges moves)
{
    /// <summary>How far, in a group's units, a child beyond the clip is still visited, so that rounding never hides one.</summary>
    private const float ClipMargin = 1f;

    private readonly List<Layer> _layers = [];
    private readonly Stack<Layer> _spare = new();
    private readonly List<SceneObject> _changed = [];
    private long _editsSeen = -1;
    private long _movesSeen = -1;
    private int _epoch;

    public IReadOnlyList<Layer> Layers => _layers;

    /// <summary>
    /// Whether a world canvas seen through a camera was walked: its screen rectangles follow the camera, which the
    /// walk cannot tell has changed.
    /// </summary>
    public bool SeesWorld { get; private set; }

    /// <summary>How many walks were made: who saw the same number sees the same layers.</summary>
    public int WalkCount { get; private set; }

    public void Walk(IReadOnlyList<Canvas> canvases)
    {
        foreach (var layer in _layers)
        {
            layer.Items.Clear();
            _spare.Push(layer);
        }

        _layers.Clear();
        WalkCount++;
        SeesWorld = false;
        ForgetChangedGroups();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsRootCanvas && canvas.IsActiveAndEnabled)
            {
                SeesWorld |= canvas is { RenderMode: CanvasRenderMode.WorldSpace, WorldCamera: not null };
                var layer = NewLayer(canvas, canvas.SortOrder, canvas.RegistrationOrder);
                Visit(canvas.SceneObject, layer, new Context(1f, true, null), RectTransform.FrameOf(canvas.SceneObject.Parent), isLayerRoot: true);
            }
        }

        _layers.Sort(static (a, b) =>
        {
            var byMode = ModeRank(a.Canvas).CompareTo(ModeRank(b.Canvas));
            if (byMode != 0)
            {
                return byMode;
            }

            var byOrder = a.SortOrder.CompareTo(b.SortOrder);
            return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
        });
    }

    private static int ModeRank(Canvas canvas) => canvas.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? 1 : 0;

    private Layer NewLayer(Canvas canvas, int sortOrder, int registration)
    {
        var layer = _spare.Count > 0 ? _spare.Pop() : new Layer();
        layer.Canvas = canvas;
        layer.SortOrder = sortOrder;

        // Nested layers come right after the layer they are in when their orders tie.
        layer.Sequence = ((long)registration << 20) + _layers.Count;
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Walks an object and what is under it into the layer; returns the screen box of everything it added.</summary>
    private Rect? Visit(SceneObject target, Layer layer, Context context, UiFrame parentFrame, bool isLayerRoot)
    {
        // One look at the components finds everything this object adds; the groups' context is used only if the
        // object stays in this layer.
        Canvas? canvas = null;
        Graphic? graphic = null;
        RectMask? mask = null;
        var placesChildren = false;
        var own = context;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    own = group.IgnoreParentGroups
                        ? own with { Alpha = group.Alpha, BlocksPointer = group.BlocksRaycasts }
                        : own with { Alpha = own.Alpha * group.Alpha, BlocksPointer = own.BlocksPointer && group.BlocksRaycasts };
                    break;
                case Graphic { Enabled: true } found:
                    graphic ??= found;
                    break;
                case Canvas found when !found.IsDestroyed:
                    canvas ??= found;
                    break;
                case RectMask found when !found.IsDestroyed:
                    mask ??= found;
                    break;
                case LayoutGroup { Enabled: true }:
                    placesChildren = true;
                    break;
            }
        }

        if (!isLayerRoot && canvas is { Enabled: true } nested)
        {
            // A root canvas further down is a layer of its own; a nested one that overrides the sorting becomes one here.
            if (nested.IsRootCanvas)
            {
                return null;
            }

            if (nested.OverrideSorting)
            {
                var sorted = NewLayer(nested, nested.SortOrder, nested.RootCanvas.RegistrationOrder);
                return Visit(target, sorted, context, parentFrame, isLayerRoot: true);
            }
        }

        context = own;
        var frame = RectTransform.FrameWithin(target, parentFrame);

        Rect? screenRect = null;
        if (graphic is not null)
        {
            screenRect = frame.ScreenRect();
            layer.Items.Add(new Item(graphic, screenRect.Value, frame.Scale, context.Clip, context.Alpha, context.BlocksPointer, frame));
        }

        // A turned mask clips to its upright box: clipping is a scissor rectangle.
        if (mask is { Enabled: true })
        {
            var maskRect = screenRect ?? frame.ScreenRect();
            context = context with { Clip = context.Clip is { } clip ? clip.Intersect(maskRect) : maskRect };
        }

        if (placesChildren && context.Clip is { } within && IsUpright(frame) && RectTransform.Of(target) is { } placing)
        {
            return Union(screenRect, VisitPlaced(placing, layer, context, frame, within));
        }

        var drawn = screenRect;
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
            {
                drawn = Union(drawn, Visit(children[i], layer, context, frame, isLayerRoot: false));
            }
        }

        return drawn;
    }

    /// <summary>
    /// Walks the children a group places under a clip: from what the last walk found when nothing in the group has
    /// changed since, only those reaching into the clip; otherwise all of them, remembering where each draws.
    /// </summary>
    private Rect? VisitPlaced(RectTransform group, Layer layer, Context context, UiFrame frame, Rect clip)
    {
        var target = group.SceneObject;
        var key = new PlacedChildBounds.Key(_epoch, frame.Size, frame.Pivot, target.ShapeVersion);
        var placed = group.PlacedChildren ??= new PlacedChildBounds();
        var view = Local(frame, clip);
        view = Rect.FromMinMax(view.Min - new Vector2(ClipMargin), view.Max + new Vector2(ClipMargin));
        if (placed.IsValidFor(key))
        {
            for (var i = placed.FirstReaching(view); i < placed.Count && !placed.IsPast(i, view); i++)
            {
                if (placed.Reaches(i, view))
                {
                    Visit(placed.ChildAt(i), layer, context, frame, isLayerRoot: false);
                }
            }

            return placed.Union is { } union ? Screen(frame, union) : null;
        }

        placed.Begin();
        Rect? drawn = null;
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveInHierarchy)
            {
                continue;
            }

            var before = layer.Items.Count;
            if (Visit(children[i], layer, context, frame, isLayerRoot: false) is { } child)
            {
                placed.Add(children[i], Local(frame, child));
                drawn = Union(drawn, child);
                if (!placed.Reaches(placed.Count - 1, view))
                {
                    // Walked only to learn where it draws: kept, it would be drawn and hit-tested for nothing.
                    layer.Items.RemoveRange(before, layer.Items.Count - before);
                }
            }
        }

        placed.End(key);
        return drawn;
    }

    /// <summary>
    /// Forgets what groups remembered of their children wherever something changed inside them since the last walk:
    /// an edit of the group or below it, a move below it (the group's own move leaves its children where they are in
    /// it). When the changes are too many to tell, every group forgets.
    /// </summary>
    private void ForgetChangedGroups()
    {
        _changed.Clear();
        var told = edits.TryGetWalkedChangedSince(_editsSeen, _changed);
        foreach (var edited in _changed)
        {
            ForgetFrom(edited);
        }

        _changed.Clear();
        told = told && moves.TryGetChangedSince(_movesSeen, _changed);
        foreach (var moved in _changed)
        {
            if (moved.Parent is { } parent)
            {
                ForgetFrom(parent);
            }
        }

        if (!told)
        {
            _epoch++;
        }

        _changed.Clear();
        _editsSeen = edits.Latest;
        _movesSeen = moves.Latest;
    }

    // Outside an interface tree no group is above the change.
    private static void ForgetFrom(SceneObject changed)
    {
        if (!changed.InInterface)
        {
            return;
        }

        for (var current = changed; current is not null; current = current.Parent)
        {
            RectTransform.Of(current)?.PlacedChildren?.Invalidate();
        }
    }

    // Where children draw is kept in their group's own units: a turned, projected or flattened group cannot be mapped back.
    private static bool IsUpright(UiFrame frame) => frame is { Angle: 0f, Projector: null } && frame.Scale.X != 0f && frame.Scale.Y != 0f;

    private static Rect? Union(Rect? a, Rect? b) =>
        a is not { } first ? b : b is not { } second ? first : first.Union(second);

    private static Rect Local(UiFrame frame, Rect screen)
    {
        var (a, b) = (frame.ToLocal(screen.Min), frame.ToLocal(screen.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Rect Screen(UiFrame frame, Rect local)
    {
        var (a, b) = (frame.ToOuter(local.Min), frame.ToOuter(local.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    internal sealed class Layer
    {
        public Canvas Canvas { get; set; } = null!;

        public int SortOrder { get; set; }

        public long Sequence { get; set; }

        public List<Item> Items { get; } = [];
    }

    /// <summary>A graphic as walked: <see cref="ScreenRect"/> is its upright box on the screen, <see cref="Frame"/> where it really is.</summary>
    internal readonly record struct Item(Graphic Graphic, Rect ScreenRect, System.Numerics.Vector2 Scale, Rect? Clip, float Alpha, bool BlocksPointer, UiFrame Frame)
    {
        /// <summary>Whether the pointer at a screen point is on the graphic (turned or not) and inside its clip.</summary>
        public bool Hits(System.Numerics.Vector2 screenPoint) => ScreenRect.Contains(screenPoint) && Frame.Contains(screenPoint) && (Clip is not { } clip || clip.Contains(screenPoint));
    }

    private readonly record struct Context(float Alpha, bool BlocksPointer, Rect? Clip);
}
