using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>Keeps the shown part of a window that follows something, or stands beside a control, inside the screen.</summary>
public static class ScreenFit
{
    // Layout rounds sizes to fractions of a unit: a box that touches a cover is clear of it.
    private const float Touching = 0.5f;

    /// <summary>
    /// The move that brings the shown rectangle inside the bounds, none when it lies inside; one larger than the bounds
    /// keeps its top (or right) edge in.
    /// </summary>
    public static Vector2 ShiftInto(Rect shown, Rect bounds) =>
        new(Axis(shown.XMin, shown.XMax, bounds.XMin, bounds.XMax), Axis(shown.YMin, shown.YMax, bounds.YMin, bounds.YMax));

    /// <summary>
    /// The move that brings the shown rectangle inside the bounds and then out from under each cover it lies under, by
    /// the shortest way that stays inside the bounds; a cover it cannot leave that way is left over it.
    /// </summary>
    public static Vector2 ShiftClear(Rect shown, Rect bounds, IReadOnlyList<Rect> covers)
    {
        ArgumentNullException.ThrowIfNull(covers);
        var shift = ShiftInto(shown, bounds);
        // At most one move per cover: a move out from under one may put the box under another.
        for (var pass = 0; pass < covers.Count; pass++)
        {
            var at = Moved(shown, shift);
            if (Shortest(at, bounds, covers) is not { } way)
            {
                break;
            }

            shift += way;
        }

        return shift;
    }

    /// <summary>
    /// Moves the window so that its part lies on its layer's screen, after the window has followed its map point: at
    /// opening too, since a tap in the window's first frame would otherwise press a control that moves before it is
    /// let go.
    /// </summary>
    public static void KeepOnScreen(UiBehaviour window, RectTransform part) => KeepClear(window, part, []);

    /// <summary>
    /// Moves a part placed beside a control within its window, as far as it would run off the screen: a tooltip's box
    /// beside a control at the screen's edge.
    /// </summary>
    public static void KeepPartOnScreen(RectTransform part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (UiSystem.Instance?.SceneObject.GetComponent<RectTransform>() is not { } root || part.ParentRect is not { } parent)
        {
            return;
        }

        var shown = part.GetScreenRect();
        var by = ShiftInto(shown, root.GetScreenRect());
        if (by != Vector2.Zero)
        {
            part.AnchoredPosition += parent.ScreenToLocalPoint(shown.Center + by) - parent.ScreenToLocalPoint(shown.Center);
        }
    }

    /// <summary>As <see cref="KeepOnScreen"/>, and out from under the <paramref name="covers"/>, screen rectangles.</summary>
    public static void KeepClear(UiBehaviour window, RectTransform part, IReadOnlyList<Rect> covers)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(part);
        if (window.SceneObject.Parent?.GetComponent<RectTransform>() is not { } screen)
        {
            return;
        }

        var shift = ShiftClear(part.GetScreenRect(), screen.GetScreenRect(), covers);
        if (shift == Vector2.Zero)
        {
            return;
        }

        var move = new Vector3(shift, 0f);
        if (window.UiCamera is { } camera)
        {
            move = camera.ScreenToWorldPoint(move) - camera.ScreenToWorldPoint(Vector3.Zero);
        }

        window.SceneObject.Position += move;
    }

    // Out from under the first cover the box lies under and can leave: the least of the four ways that keep it inside
    // the bounds, one that leaves it under no cover before one that does.
    private static Vector2? Shortest(Rect box, Rect bounds, IReadOnlyList<Rect> covers)
    {
        foreach (var cover in covers)
        {
            if (!Under(box, cover))
            {
                continue;
            }

            Vector2[] ways = [new(cover.XMax - box.XMin, 0f), new(cover.XMin - box.XMax, 0f), new(0f, cover.YMax - box.YMin), new(0f, cover.YMin - box.YMax)];
            Vector2? best = null;
            var bestClear = false;
            foreach (var way in ways)
            {
                var moved = Moved(box, way);
                if (ShiftInto(moved, bounds) != Vector2.Zero)
                {
                    continue;
                }

                var clear = !covers.Any(other => Under(moved, other));
                if (best is null || (clear && !bestClear) || (clear == bestClear && way.LengthSquared() < best.Value.LengthSquared()))
                {
                    best = way;
                    bestClear = clear;
                }
            }

            if (best is not null)
            {
                return best;
            }
        }

        return null;
    }

    private static bool Under(Rect box, Rect cover) =>
        box.XMin < cover.XMax - Touching && box.XMax > cover.XMin + Touching && box.YMin < cover.YMax - Touching && box.YMax > cover.YMin + Touching;

    private static Rect Moved(Rect box, Vector2 by) => new(box.X + by.X, box.Y + by.Y, box.Width, box.Height);

    private static float Axis(float min, float max, float low, float high) =>
        max - min > high - low || max > high ? high - max
        : min < low ? low - min
        : 0f;
}
