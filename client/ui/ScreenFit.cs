using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>Keeps the shown part of a window that follows something, or stands beside a control, inside the screen.</summary>
public static class ScreenFit
{
    /// <summary>
    /// The move that brings the shown rectangle inside the bounds, none when it lies inside; one larger than the bounds
    /// keeps its top (or right) edge in.
    /// </summary>
    public static Vector2 ShiftInto(Rect shown, Rect bounds) =>
        new(Axis(shown.XMin, shown.XMax, bounds.XMin, bounds.XMax), Axis(shown.YMin, shown.YMax, bounds.YMin, bounds.YMax));

    /// <summary>
    /// Moves the window so that its part lies on its layer's screen, after the window has followed its map point: at
    /// opening too, since a tap in the window's first frame would otherwise press a control that moves before it is
    /// let go.
    /// </summary>
    public static void KeepOnScreen(UiBehaviour window, RectTransform part)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(part);
        if (window.SceneObject.Parent?.GetComponent<RectTransform>() is not { } screen)
        {
            return;
        }

        var shift = ShiftInto(part.GetScreenRect(), screen.GetScreenRect());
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

    private static float Axis(float min, float max, float low, float high) =>
        max - min > high - low || max > high ? high - max
        : min < low ? low - min
        : 0f;
}
