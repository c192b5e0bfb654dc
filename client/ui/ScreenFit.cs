using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// Keeps the shown part of a window that follows something, or stands beside a control, inside the screen, and a
/// bubble over the city out from under the HUD.
/// </summary>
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
    /// The move that brings the shown rectangle inside the bounds and out from under the covers: the shortest that
    /// leaves it inside them and under no cover, and no longer than <paramref name="reach"/> past the move inside;
    /// where there is no such place, the move inside the bounds alone.
    /// </summary>
    public static Vector2 ShiftClear(Rect shown, Rect bounds, IReadOnlyList<Rect> covers, float reach = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(covers);
        var into = ShiftInto(shown, bounds);
        var box = Moved(shown, into);
        if (!UnderAny(box, covers))
        {
            return into;
        }

        // A move longer than the bounds' diagonal leaves them. The search widens step by step from the box's own size,
        // as the nearest clear place is mostly near and each step looks only at the covers within its reach.
        var farthest = Math.Min(reach, bounds.Size.Length());
        for (var within = Math.Min(Math.Max(box.Width, box.Height), farthest); ; within = Math.Min(within * 2f, farthest))
        {
            if (Nearest(box, bounds, covers, within) is { } way)
            {
                return into + way;
            }

            if (within >= farthest)
            {
                return into;
            }
        }
    }

    // The shortest move shorter than the reach that leaves the box inside the bounds and under no cover. The nearest
    // clear place has each edge where it was, against a cover's edge or against the bounds: every such pair of moves,
    // nearest first along each axis, so the search stops once the moves left are longer than the best found.
    private static Vector2? Nearest(Rect box, Rect bounds, IReadOnlyList<Rect> covers, float reach)
    {
        var near = ScratchLists<Rect>.Rent();
        var across = ScratchLists<float>.Rent();
        var along = ScratchLists<float>.Rent();
        try
        {
            // Only a cover within the reach can lie under the box moved less than the reach.
            var reached = Rect.FromMinMax(box.Min - new Vector2(reach), box.Max + new Vector2(reach));
            for (var i = 0; i < covers.Count; i++)
            {
                if (Under(reached, covers[i]))
                {
                    near.Add(covers[i]);
                }
            }

            Edges(across, near, bounds, box.XMin, box.XMax, static c => (c.XMin, c.XMax));
            Edges(along, near, bounds, box.YMin, box.YMax, static c => (c.YMin, c.YMax));
            Vector2? best = null;
            var bestLength = reach * reach;
            foreach (var x in across)
            {
                if (x * x >= bestLength)
                {
                    break;
                }

                foreach (var y in along)
                {
                    var way = new Vector2(x, y);
                    if (way.LengthSquared() >= bestLength)
                    {
                        break;
                    }

                    var moved = Moved(box, way);
                    if (Inside(moved, bounds) && !UnderAny(moved, near))
                    {
                        (best, bestLength) = (way, way.LengthSquared());
                    }
                }
            }

            return best;
        }
        finally
        {
            ScratchLists<Rect>.Return(near);
            ScratchLists<float>.Return(across);
            ScratchLists<float>.Return(along);
        }
    }

    /// <summary>
    /// Moves the window so that its part lies on its layer's screen, after the window has followed its map point: at
    /// opening too, since a tap in the window's first frame would otherwise press a control that moves before it is
    /// let go.
    /// </summary>
    public static void KeepOnScreen(UiBehaviour window, RectTransform part)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(part);
        if (window.SceneObject.Parent?.GetComponent<RectTransform>() is { } screen)
        {
            Move(window, ShiftInto(part.GetScreenRect(), screen.GetScreenRect()));
        }
    }

    /// <summary>
    /// The move, on the screen, that shows whole the <paramref name="text"/> (where it is drawn) of a window standing
    /// where it follows its point of the world (its pivot): on its layer's screen, out from under the HUD and with no
    /// text under a frame of the other bubbles (its own or theirs); one that must move stands clear of the other
    /// bubbles where that takes it little farther. A point past the screen's edge takes the window as far out as it
    /// has gone, so that the window leaves with what it follows instead of jumping off. None when it stays;
    /// <paramref name="crossing"/> tells that even moved its text is still under the HUD, or it still crosses another
    /// bubble's text or frame.
    /// </summary>
    public static Vector2? ShiftIntoView(UiBehaviour window, HudCover hud, Rect? text, out bool crossing)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(hud);
        crossing = false;
        if (window.SceneObject.GetComponent<RectTransform>() is not { } part || window.SceneObject.Parent?.GetComponent<RectTransform>() is not { } layer
            || text is not { } drawn)
        {
            return null;
        }

        var screen = layer.GetScreenRect();
        hud.Refresh();
        var covers = hud.Covers;
        var point = part.LocalToScreenPoint(Vector2.Zero);
        var past = point - Vector2.Clamp(point, screen.Min, screen.Max);
        var shown = Moved(drawn, -past);
        var bubbles = hud.BubblesBeside(window);
        if (ShiftInto(shown, screen) == Vector2.Zero && !UnderAny(shown, covers) && !Crosses(shown, Moved(part.GetScreenRect(), -past), bubbles))
        {
            return null;
        }

        var shift = Placement(shown, part.GetScreenRect(), screen, covers, bubbles, drawn);
        crossing = UnderAny(Moved(shown, shift), covers) || Crosses(Moved(shown, shift), Moved(part.GetScreenRect(), shift - past), bubbles);
        return shift - past;
    }

    /// <summary>What a move on the screen is in the window's layer.</summary>
    public static Vector3 InLayer(UiBehaviour window, Vector2 shift)
    {
        ArgumentNullException.ThrowIfNull(window);
        var move = new Vector3(shift, 0f);
        return window.UiCamera is { } camera ? camera.ScreenToWorldPoint(move) - camera.ScreenToWorldPoint(Vector3.Zero) : move;
    }

    // Apart from the other bubbles, at most its own size farther than out from under the HUD alone: their frames
    // apart, else no text under a frame (its text clear of their frames, their texts clear of its frame), else at least
    // their texts; where the bubbles leave no such place it stays out from under the HUD alone, by its own building:
    // far off, over another building, it would name that one.
    private static Vector2 Placement(Rect shown, Rect whole, Rect screen, IReadOnlyList<Rect> covers, IReadOnlyList<UiBehaviour> bubbles, Rect text)
    {
        var frames = ScratchLists<Rect>.Rent();
        var crossings = ScratchLists<Rect>.Rent();
        var texts = ScratchLists<Rect>.Rent();
        try
        {
            frames.AddRange(covers);
            AddBubbles(frames, bubbles, whole, text);
            crossings.AddRange(covers);
            AddCrossings(crossings, bubbles, whole, text);
            texts.AddRange(covers);
            AddTexts(texts, bubbles);
            var shift = ShiftClear(shown, screen, covers);
            var reach = (shift - ShiftInto(shown, screen)).Length() + Math.Max(whole.Width, whole.Height);
            foreach (var clearOf in (ReadOnlySpan<List<Rect>>)[frames, crossings, texts])
            {
                var near = ShiftClear(shown, screen, clearOf, reach);
                if (!UnderAny(Moved(shown, near), clearOf))
                {
                    return near;
                }
            }

            return shift;
        }
        finally
        {
            ScratchLists<Rect>.Return(frames);
            ScratchLists<Rect>.Return(crossings);
            ScratchLists<Rect>.Return(texts);
        }
    }

    // Whether the bubble, standing where it follows its point, has its text under another bubble's frame or its frame
    // over another's text: neighbouring buildings' bubbles at their own places cross so, and one of them moves.
    private static bool Crosses(Rect text, Rect frame, IReadOnlyList<UiBehaviour> bubbles)
    {
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (bubbles[i].SceneObject.GetComponent<RectTransform>() is { } other && other.GetScreenRect() is var theirs
                && (Under(text, theirs) || Under(frame, bubbles[i].TextInView ?? theirs)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves a part placed beside a control within its window, as far as it would run off the screen: a tooltip's box
    /// beside a control at the screen's edge.
    /// </summary>
    public static void KeepPartOnScreen(RectTransform part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (UiSystem.Required.SceneObject.GetComponent<RectTransform>() is not { } root || part.ParentRect is not { } parent)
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

    // Each other bubble grown by the margins of this bubble around its text: the text kept clear of them keeps the
    // whole bubble apart from theirs.
    private static void AddBubbles(List<Rect> covers, IReadOnlyList<UiBehaviour> bubbles, Rect whole, Rect text)
    {
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (bubbles[i].SceneObject.GetComponent<RectTransform>() is { } other && other.GetScreenRect() is var theirs)
            {
                covers.Add(Rect.FromMinMax(
                    new Vector2(theirs.XMin - (whole.XMax - text.XMax), theirs.YMin - (whole.YMax - text.YMax)),
                    new Vector2(theirs.XMax + (text.XMin - whole.XMin), theirs.YMax + (text.YMin - whole.YMin))));
            }
        }
    }

    // Each other bubble's frame, and its text (its frame where it shows a picture alone) grown by the margins of this
    // bubble around its text: the text kept clear of them leaves no text under a frame either way.
    private static void AddCrossings(List<Rect> covers, IReadOnlyList<UiBehaviour> bubbles, Rect whole, Rect text)
    {
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (bubbles[i].SceneObject.GetComponent<RectTransform>() is { } other && other.GetScreenRect() is var theirs)
            {
                var words = bubbles[i].TextInView ?? theirs;
                covers.Add(theirs);
                covers.Add(Rect.FromMinMax(
                    new Vector2(words.XMin - (whole.XMax - text.XMax), words.YMin - (whole.YMax - text.YMax)),
                    new Vector2(words.XMax + (text.XMin - whole.XMin), words.YMax + (text.YMin - whole.YMin))));
            }
        }
    }

    // Each other bubble's text, or its whole frame where it shows a picture alone.
    private static void AddTexts(List<Rect> covers, IReadOnlyList<UiBehaviour> bubbles)
    {
        for (var i = 0; i < bubbles.Count; i++)
        {
            var bubble = bubbles[i];
            if (bubble.TextInView is { } text)
            {
                covers.Add(text);
            }
            else if (bubble.SceneObject.GetComponent<RectTransform>() is { } frame)
            {
                covers.Add(frame.GetScreenRect());
            }
        }
    }

    private static void Move(UiBehaviour window, Vector2 shift)
    {
        if (shift == Vector2.Zero)
        {
            return;
        }

        window.SceneObject.Position += InLayer(window, shift);
    }

    // The moves along one axis that put the box's low edge on a cover's high one or its high edge on a cover's low
    // one, or an edge on the bounds' own, and no move, shortest first.
    private static void Edges(List<float> moves, IReadOnlyList<Rect> covers, Rect bounds, float low, float high, Func<Rect, (float Low, float High)> axis)
    {
        var (boundsLow, boundsHigh) = axis(bounds);
        moves.Add(0f);
        moves.Add(boundsLow - low);
        moves.Add(boundsHigh - high);
        for (var i = 0; i < covers.Count; i++)
        {
            var (coverLow, coverHigh) = axis(covers[i]);
            moves.Add(coverHigh - low);
            moves.Add(coverLow - high);
        }

        // Panels side by side share their edges: each move is tried once.
        moves.Sort(static (a, b) => Math.Abs(a).CompareTo(Math.Abs(b)) is var nearer and not 0 ? nearer : a.CompareTo(b));
        for (var i = moves.Count - 1; i > 0; i--)
        {
            if (moves[i] == moves[i - 1])
            {
                moves.RemoveAt(i);
            }
        }
    }

    // The lists are walked by index here and in the other searches: a foreach over the list interface makes an
    // enumerator each time, and a bubble's placing runs these thousands of times.
    private static bool UnderAny(Rect box, IReadOnlyList<Rect> covers)
    {
        for (var i = 0; i < covers.Count; i++)
        {
            if (Under(box, covers[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Inside(Rect box, Rect bounds) =>
        box.XMin > bounds.XMin - Touching && box.XMax < bounds.XMax + Touching && box.YMin > bounds.YMin - Touching && box.YMax < bounds.YMax + Touching;

    private static bool Under(Rect box, Rect cover) =>
        box.XMin < cover.XMax - Touching && box.XMax > cover.XMin + Touching && box.YMin < cover.YMax - Touching && box.YMax > cover.YMin + Touching;

    private static Rect Moved(Rect box, Vector2 by) => new(box.X + by.X, box.Y + by.Y, box.Width, box.Height);

    private static float Axis(float min, float max, float low, float high) =>
        max - min > high - low || max > high ? high - max
        : min < low ? low - min
        : 0f;
}
