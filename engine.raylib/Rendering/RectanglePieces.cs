using Engine.Graphics;
using Engine.Raylib.Inputs;
using Engine.Raylib.Rendering.Effects;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The parts of the interface's plain rectangles that show. Where a later opaque plain rectangle is drawn over an
/// earlier one (a button's face inside its frame, a badge on a panel), the earlier one's pixels under it are painted
/// over whatever lies between, so the earlier one is drawn as the pieces around it instead: the renderer shaded and
/// blended each such pixel twice. Every piece edge is one of the two rectangles' own window edges, as the same
/// floating-point values they are drawn with, so a pixel the pieces leave out is one the later rectangle paints.
/// </summary>
internal sealed class RectanglePieces
{
    // Cutting costs each piece its triangles: a smaller overlap than this is drawn over as before.
    internal const float LeastCut = 1024f;

    // Pieces one rectangle may be drawn as; a rectangle with more overlaps keeps its other ones.
    internal const int MostPieces = 12;

    private readonly List<(float Left, float Top, float Right, float Bottom)> _pieces = [];
    private readonly List<(float Left, float Top, float Right, float Bottom)> _scratch = [];
    private readonly List<(int Index, (float Left, float Top, float Right, float Bottom) Edges)> _covers = [];
    private readonly List<(float Area, int Cover)> _overlaps = [];
    private readonly List<(int Start, int Count, bool Cut, (float Left, float Top, float Right, float Bottom) Whole)> _items = [];

    /// <summary>
    /// Finds, for each of <paramref name="shown"/> (in drawing order, with the scissor each is drawn under), the pieces
    /// it is drawn as; those of the last plan are let go.
    /// </summary>
    public void Plan(ReadOnlySpan<UiDrawItem> shown, IReadOnlyList<Rect?> scissors, int screenHeight)
    {
        _pieces.Clear();
        _items.Clear();
        _covers.Clear();
        for (var i = 0; i < shown.Length; i++)
        {
            // Drawn under no scissor and by no shader, an opaque plain rectangle paints every pixel of its rectangle.
            if (scissors[i] is null && UiItemCulling.Opaque(in shown[i]))
            {
                _covers.Add((i, Edges(WindowSpace.ToWindow(shown[i].ScreenRect, screenHeight))));
            }
        }

        var firstLater = 0;
        for (var i = 0; i < shown.Length; i++)
        {
            while (firstLater < _covers.Count && _covers[firstLater].Index <= i)
            {
                firstLater++;
            }

            if (firstLater == _covers.Count || DrawnRectangle(in shown[i], screenHeight) is not { } drawn)
            {
                _items.Add((_pieces.Count, 0, false, default));
                continue;
            }

            var whole = Edges(drawn);
            var start = _pieces.Count;
            var cut = Cut(whole, firstLater);
            _items.Add((start, _pieces.Count - start, cut, whole));
        }
    }

    /// <summary>
    /// The pieces to draw the item at <paramref name="index"/> of the last plan as (none at all where later rectangles
    /// paint all of it), when it is drawn at <paramref name="drawn"/>; false when it is drawn whole, as it is when no
    /// longer where it was planned (a gauge that filled).
    /// </summary>
    public bool TryOf(int index, Raylib_cs.Rectangle drawn, out ReadOnlySpan<(float Left, float Top, float Right, float Bottom)> pieces)
    {
        pieces = [];
        if (index >= _items.Count || _items[index] is not { Cut: true } item || item.Whole != Edges(drawn))
        {
            return false;
        }

        pieces = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_pieces).Slice(item.Start, item.Count);
        return true;
    }

    /// <summary>
    /// Where an item is drawn as one plain rectangle from the shapes' texture (an upright image without a picture or a
    /// shader, of which a fill shows one rectangle): its window rectangle as drawn; null for anything else.
    /// </summary>
    internal static Raylib_cs.Rectangle? DrawnRectangle(in UiDrawItem item, int screenHeight)
    {
        if (item.Graphic is not Image { Texture: null } image || item.Rotation != 0f || ShaderLibrary.Find(image.Material.Shader.Name) is not null)
        {
            return null;
        }

        var rect = item.ScreenRect;
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            if (image.FillMethod is not (FillMethod.Horizontal or FillMethod.Vertical))
            {
                return null;
            }

            rect = UiRenderer.FillRect(image, rect);
        }

        return WindowSpace.ToWindow(rect, screenHeight);
    }

    // The corners raylib draws a rectangle between: its right and bottom edges as it adds them up.
    private static (float Left, float Top, float Right, float Bottom) Edges(Raylib_cs.Rectangle rect) =>
        (rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height);

    /// <summary>
    /// Adds the pieces of <paramref name="whole"/> outside the covers from <paramref name="firstLater"/> on, the largest
    /// overlaps first; false, adding none, when none is cut out.
    /// </summary>
    private bool Cut((float Left, float Top, float Right, float Bottom) whole, int firstLater)
    {
        _overlaps.Clear();
        for (var c = firstLater; c < _covers.Count; c++)
        {
            var area = Area(Overlap(whole, _covers[c].Edges));
            if (area >= LeastCut)
            {
                _overlaps.Add((-area, c));
            }
        }

        if (_overlaps.Count == 0)
        {
            return false;
        }

        _overlaps.Sort();
        _scratch.Clear();
        _scratch.Add(whole);
        var cut = false;
        foreach (var (_, c) in _overlaps)
        {
            var cover = _covers[c].Edges;
            var hidden = 0f;
            var after = _scratch.Count;
            foreach (var piece in _scratch)
            {
                var area = Area(Overlap(piece, cover));
                hidden += area;
                after += area > 0f ? 3 : 0;
            }

            if (hidden < LeastCut || after > MostPieces)
            {
                continue;
            }

            var count = _scratch.Count;
            for (var p = 0; p < count; p++)
            {
                Subtract(_scratch[p], cover, _scratch);
            }

            _scratch.RemoveRange(0, count);
            cut = true;
        }

        if (cut)
        {
            _pieces.AddRange(_scratch);
        }

        return cut;
    }

    /// <summary>Adds what of <paramref name="piece"/> lies outside <paramref name="cover"/>: the bands above and below it, then the parts beside it.</summary>
    private static void Subtract((float Left, float Top, float Right, float Bottom) piece, (float Left, float Top, float Right, float Bottom) cover, List<(float Left, float Top, float Right, float Bottom)> into)
    {
        if (Overlap(piece, cover) is not { } inside)
        {
            into.Add(piece);
            return;
        }

        if (inside.Top > piece.Top)
        {
            into.Add(piece with { Bottom = inside.Top });
        }

        if (inside.Bottom < piece.Bottom)
        {
            into.Add(piece with { Top = inside.Bottom });
        }

        if (inside.Left > piece.Left)
        {
            into.Add((piece.Left, inside.Top, inside.Left, inside.Bottom));
        }

        if (inside.Right < piece.Right)
        {
            into.Add((inside.Right, inside.Top, piece.Right, inside.Bottom));
        }
    }

    private static (float Left, float Top, float Right, float Bottom)? Overlap((float Left, float Top, float Right, float Bottom) a, (float Left, float Top, float Right, float Bottom) b)
    {
        var left = MathF.Max(a.Left, b.Left);
        var top = MathF.Max(a.Top, b.Top);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return right > left && bottom > top ? (left, top, right, bottom) : null;
    }

    private static float Area((float Left, float Top, float Right, float Bottom)? edges) =>
        edges is { } e ? (e.Right - e.Left) * (e.Bottom - e.Top) : 0f;
}
