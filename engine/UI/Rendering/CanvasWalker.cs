using Engine.Graphics;
using Engine.Objects;

namespace Engine.UI.Rendering;

/// <summary>
/// Walks the active canvases into draw layers, bottom first: each layer holds its graphics in drawing order with
/// their screen rectangles, clip rectangles, group opacity and whether the pointer may hit them.
/// </summary>
internal sealed class CanvasWalker
{
    private readonly List<Layer> _layers = [];
    private readonly Stack<Layer> _spare = new();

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

    private void Visit(SceneObject target, Layer layer, Context context, UiFrame parentFrame, bool isLayerRoot)
    {
        // One look at the components finds everything this object adds; the groups' context is used only if the
        // object stays in this layer.
        Canvas? canvas = null;
        Graphic? graphic = null;
        RectMask? mask = null;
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
            }
        }

        if (!isLayerRoot && canvas is { Enabled: true } nested)
        {
            // A root canvas further down is a layer of its own; a nested one that overrides the sorting becomes one here.
            if (nested.IsRootCanvas)
            {
                return;
            }

            if (nested.OverrideSorting)
            {
                var sorted = NewLayer(nested, nested.SortOrder, nested.RootCanvas.RegistrationOrder);
                Visit(target, sorted, context, parentFrame, isLayerRoot: true);
                return;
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

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
            {
                Visit(children[i], layer, context, frame, isLayerRoot: false);
            }
        }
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
