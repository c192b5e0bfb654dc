using Engine.Graphics;
using Engine.Raylib.Inputs;
using Engine.Raylib.Rendering.Effects;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Picks the interface items a frame draws: an item shows nothing when what it would draw lies outside the window or
/// its masks' clip (a list's rows scrolled away), or under a later opaque plain rectangle (a window's panel over the
/// interface behind it). Drawing such items cost the main thread its calls and the renderer its pixels for nothing.
/// It also picks the scissor each item is drawn under (<see cref="Scissors"/>) and the large opaque rectangles that
/// hide part of what is drawn before them (<see cref="OpaquePanels"/>, <see cref="WorldHiders"/>, for
/// <see cref="CoverMask"/>); with the covers turned off (<paramref name="covers"/> false) it picks none of those.
/// </summary>
internal sealed class UiItemCulling(bool covers = true)
{
    // Glyphs lean (italic), thicken (bold) and carry underlines a little beyond their boxes.
    private const float GlyphMarginShare = 0.25f;

    // A cover costs two clears and a flush of the batch: one over a thirty-second of the window or more pays for them,
    // as the world under it (the ground, the buildings) is shaded at several times a clear's cost a pixel.
    private const int PanelShareOfWindow = 32;
    private const int MaxPanels = 8;

    // Marking a rectangle costs its pixels once, far less than the world's shading under it; a small one pays less
    // than the mark's own drawing.
    private const float LeastWorldHider = 1024f;

    private readonly CoverGrid _opaque = new();
    // By the item's place: an item is a large value, copied at each hand-over, and each frame passes hundreds.
    private readonly List<(int Index, Rect? Inked, bool Opaque)> _reversed = [];
    private readonly List<Rect?> _scissors = [];
    private readonly List<int> _panelRanks = [];
    private readonly List<(int X, int Y, int Width, int Height)> _panels = [];
    private readonly List<(float Left, float Top, float Right, float Bottom)> _worldHiders = [];
    private readonly List<Rect?> _bounds = [];
    // For each item shown, by its place: its place among the items chosen from, and whether it counted as opaque.
    private readonly List<(int Source, bool Opaque)> _sources = [];

    /// <summary>Whether an opaque plain rectangle of the last <see cref="Select"/> covers the whole window.</summary>
    public bool WindowCovered { get; private set; }

    /// <summary>
    /// The scissor each item that the last <see cref="Select"/> showed is drawn under, by its place in the list (null:
    /// none). Changing the scissor sends all that is batched to the renderer, so an item whose drawing lies wholly
    /// inside its masks' clip (or that has none) keeps the scissor already set where that one holds all of it too:
    /// the rows of a list draw under one scissor rather than each under its own. A turned item keeps its own clip.
    /// </summary>
    public IReadOnlyList<Rect?> Scissors => _scissors;

    /// <summary>
    /// The large opaque plain rectangles the last <see cref="Select"/> showed, in the items' order: the whole window
    /// pixels (origin top left) each surely paints.
    /// </summary>
    public IReadOnlyList<(int X, int Y, int Width, int Height)> OpaquePanels => _panels;

    /// <summary>
    /// For each item that the last <see cref="Select"/> showed, by its place in the list, how many of
    /// <see cref="OpaquePanels"/> come before it or are it: what is drawn of it passes only outside the later ones.
    /// </summary>
    public IReadOnlyList<int> PanelRanks => _panelRanks;

    /// <summary>
    /// The other opaque plain rectangles of the last <see cref="Select"/> that the world is not drawn under (the world is
    /// drawn before the whole interface, so each of them paints over it): their window edges as they are drawn, each
    /// drawn under no scissor, at least <see cref="LeastWorldHider"/> pixels, and neither inside one of
    /// <see cref="OpaquePanels"/> nor inside an earlier one of these.
    /// </summary>
    public IReadOnlyList<(float Left, float Top, float Right, float Bottom)> WorldHiders => _worldHiders;

    /// Where on the screen each item that the last <see cref="Select"/> showed draws, by its place in the list (null
    /// for a turned item, which may draw anywhere).
    /// </summary>
    public IReadOnlyList<Rect?> Bounds => _bounds;

    /// <summary>
    /// Takes the items that only look otherwise since the last <see cref="Select"/> (<paramref name="restyled"/>:
    /// their places in <paramref name="items"/>, in order) into <paramref name="shown"/> where that choice stands for
    /// them: a shown image without a picture, as opaque as it was. Its rectangle did not change, so neither did what it
    /// covers or its scissor; an item left out stays out (outside the window or its clip, or under a later opaque
    /// rectangle, it hid nothing). <paramref name="taken"/> gets the places in <paramref name="shown"/> taken. False
    /// when the items must be chosen again: a label (its letters may lie elsewhere), a graph, a picture, an image that
    /// became or stopped being opaque.
    /// </summary>
    public bool TryRestyle(ReadOnlySpan<UiDrawItem> items, IReadOnlyList<int> restyled, List<UiDrawItem> shown, List<int> taken)
    {
        taken.Clear();
        var next = 0;
        for (var k = 0; k < _sources.Count && next < restyled.Count; k++)
        {
            var (source, opaque) = _sources[k];
            while (next < restyled.Count && restyled[next] < source)
            {
                next++;
            }

            if (next == restyled.Count || restyled[next] != source)
            {
                continue;
            }

            ref readonly var item = ref items[source];
            if (item.Graphic is not Image { Texture: null } || Opaque(in item) != opaque)
            {
                return false;
            }

            shown[k] = item;
            taken.Add(k);
        }

        return true;
    }

    /// <summary>Fills <paramref name="shown"/> with the items of <paramref name="items"/> that show, in drawing order.</summary>
    public void Select(ReadOnlySpan<UiDrawItem> items, Rect window, List<UiDrawItem> shown)
    {
        _opaque.Clear(window);
        _reversed.Clear();
        WindowCovered = false;
        for (var i = items.Length - 1; i >= 0 && !WindowCovered; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Rotation != 0f)
            {
                _reversed.Add((i, null, false));
                continue;
            }

            var inked = Inked(in item);
            if (Visible(inked, item.Clip, window) is not { } visible || _opaque.Covers(visible))
            {
                continue;
            }

            var opaque = Opaque(in item);
            _reversed.Add((i, inked, opaque));
            if (opaque)
            {
                var drawn = item.Clip is { } clip ? Intersect(item.ScreenRect, clip) : item.ScreenRect;
                if (drawn is { } area)
                {
                    _opaque.Add(area);
                    WindowCovered = Covers(area, window);
                }
            }
        }

        shown.Clear();
        _scissors.Clear();
        _panels.Clear();
        _panelRanks.Clear();
        _worldHiders.Clear();
        var panelArea = window.Width * window.Height / PanelShareOfWindow;
        _bounds.Clear();
        _sources.Clear();
        Rect? scissor = null;
        for (var k = _reversed.Count - 1; k >= 0; k--)
        {
            var (index, inked, opaque) = _reversed[k];
            ref readonly var item = ref items[index];
            scissor = inked is { } area && (item.Clip is not { } clip || Covers(clip, area))
                ? scissor is { } current && Covers(current, area) ? current : null
                : item.Clip;
            if (covers && _panels.Count < MaxPanels && opaque && Intersect(item.ScreenRect, item.Clip is { } bounds ? Intersect(bounds, window) ?? default : window) is { } drawn
                && WindowSpace.InnerPixels(drawn, (int)window.Height) is var pixels && pixels.Width * pixels.Height >= panelArea)
            {
                _panels.Add(pixels);
            }
            else if (covers && opaque && scissor is null)
            {
                AddWorldHider(item.ScreenRect, (int)window.Height);
            }

            shown.Add(item);
            _scissors.Add(scissor);
            _bounds.Add(inked);
            _sources.Add((index, opaque));
            _panelRanks.Add(_panels.Count);
        }
    }

    private void AddWorldHider(Rect rect, int screenHeight)
    {
        var drawn = WindowSpace.ToWindow(rect, screenHeight);
        var edges = RectanglePieces.Edges(drawn);
        if (drawn.Width * drawn.Height < LeastWorldHider)
        {
            return;
        }

        foreach (var (x, y, width, height) in _panels)
        {
            if (x <= edges.Left && y <= edges.Top && x + width >= edges.Right && y + height >= edges.Bottom)
            {
                return;
            }
        }

        foreach (var hider in _worldHiders)
        {
            if (hider.Left <= edges.Left && hider.Top <= edges.Top && hider.Right >= edges.Right && hider.Bottom >= edges.Bottom)
            {
                return;
            }
        }

        _worldHiders.Add(edges);
    }

    /// <summary>
    /// An upright, fully opaque image without a picture or a shader, drawn as a plain rectangle: a picture may hold
    /// see-through pixels and a shader may blend, so neither counts.
    /// </summary>
    internal static bool Opaque(in UiDrawItem item) =>
        item.Graphic is Image { Texture: null } image && item.Color.A >= 1f && item.Rotation == 0f
        && !(image.Type == ImageType.Filled && image.FillAmount < 1f) && ShaderLibrary.Find(image.Material.Shader.Name) is null;

    /// <summary>Where an upright item's drawing (<paramref name="inked"/>) lands on the screen, or null when none of it shows.</summary>
    private static Rect? Visible(Rect inked, Rect? clip, Rect window)
    {
        var inWindow = Intersect(inked, window);
        return inWindow is { } area && clip is { } masks ? Intersect(area, masks) : inWindow;
    }

    /// <summary>The screen rectangle an item draws in: a label's glyphs may run past its own rectangle.</summary>
    private static Rect Inked(in UiDrawItem item)
    {
        var rect = item.ScreenRect;
        switch (item.Graphic)
        {
            case TextLabel label:
                // The glyphs' extremes give the same box as each glyph would: the scaled edges keep their order.
                var layout = label.GetLayout(item.Size);
                if (layout.GlyphBounds is not { } glyphs)
                {
                    return rect;
                }

                var scaleX = item.Size.X > 0f ? rect.Width / item.Size.X : item.Scale.X;
                var scaleY = item.Size.Y > 0f ? rect.Height / item.Size.Y : item.Scale.Y;
                var margin = layout.FontSize * GlyphMarginShare * MathF.Max(scaleX, scaleY);
                var (left, right) = (rect.XMin + (glyphs.Min.X * scaleX), rect.XMin + (glyphs.Max.X * scaleX));
                var (bottom, top) = (rect.YMin + (glyphs.Min.Y * scaleY), rect.YMin + (glyphs.Max.Y * scaleY));
                return Box(
                    MathF.Min(rect.XMin, MathF.Min(left, right) - margin),
                    MathF.Min(rect.YMin, MathF.Min(bottom, top) - margin),
                    MathF.Max(rect.XMax, MathF.Max(left, right) + margin),
                    MathF.Max(rect.YMax, MathF.Max(bottom, top) + margin));
            case LineGraph graph:
                var half = graph.Thickness * item.Scale.X;
                return Box(rect.XMin - half, rect.YMin - half, rect.XMax + half, rect.YMax + half);
            default:
                return rect;
        }
    }

    private static Rect? Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.XMin, b.XMin);
        var yMin = MathF.Max(a.YMin, b.YMin);
        var xMax = MathF.Min(a.XMax, b.XMax);
        var yMax = MathF.Min(a.YMax, b.YMax);
        return xMax > xMin && yMax > yMin ? Box(xMin, yMin, xMax, yMax) : null;
    }

    private static Rect Box(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    private static bool Covers(Rect outer, Rect inner) =>
        outer.XMin <= inner.XMin && outer.YMin <= inner.YMin && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;
}
