using System.Numerics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD's right side at the height under the map's search buttons, from the edge inward: the kingdom map's
/// mini-map (on the map only), then the event corner; the alert buttons in a row under the corner. None covers
/// another's controls; each element takes its place as it draws.
/// </summary>
public static class HudRightColumn
{
    /// <summary>The mini-map panel's width.</summary>
    public const float MiniMapWidth = 212f;

    /// <summary>The event corner's width.</summary>
    public const float EventCornerWidth = 260f;

    /// <summary>An alert button's width.</summary>
    public const float AlertWidth = 200f;

    // Heights from the screen's middle of the alert buttons' places: under the event corner (which ends 476 below the
    // top of a 720 high screen, its icons in two rows; the row's foot meets the tactics button's top), and the top of
    // the column.
    private const float UnderTheCornerY = -166f;
    private const float ColumnTopY = 78f;

    /// <summary>The mini-map's distance from the screen's right edge.</summary>
    public static float MiniMapMargin => UiLook.Gap;

    /// <summary>The event corner's distance from the right edge: left of the mini-map while it shows.</summary>
    public static float EventCornerMargin => Shown<MiniMapPanel>() ? MiniMapMargin + MiniMapWidth + UiLook.Gap : 2f * UiLook.Gap;

    /// <summary>
    /// Where an alert button stands, anchored at the right and the screen's middle height: in a row under the event
    /// corner, the first at its right edge, while the corner shows; else one above the other left of the mini-map, or
    /// of the edge without one. The row keeps the middle of the map, where a focused object shows its buttons, free.
    /// </summary>
    public static Vector2 AlertPlace(int row)
    {
        if (Shown<EventButton>())
        {
            return new Vector2(-(EventCornerMargin + (row * (AlertWidth + UiLook.Gap))), UnderTheCornerY);
        }

        var margin = Shown<MiniMapPanel>() ? MiniMapMargin + MiniMapWidth + UiLook.Gap : 2f * UiLook.Gap;
        return new Vector2(-margin, ColumnTopY - (row * (UiLook.ButtonHeight + 36f)));
    }

    /// <summary>Puts the element at that anchored position; set only when it moved, so no frame lays out again for nothing.</summary>
    public static void Place(RectTransform? element, Vector2 position)
    {
        if (element is not null && element.AnchoredPosition != position)
        {
            element.AnchoredPosition = position;
        }
    }

    /// <summary>Puts the element, anchored to the right, at that distance from the edge; set only when it moved, so no frame lays out again for nothing.</summary>
    public static void Place(RectTransform? element, float margin)
    {
        if (element is not null && element.AnchoredPosition.X != -margin)
        {
            element.AnchoredPosition = new Vector2(-margin, element.AnchoredPosition.Y);
        }
    }

    private static bool Shown<T>()
        where T : UiBehaviour => UiSystem.Required.Find<T>(null) is { IsOpen: true } window && window.SceneObject.ActiveInHierarchy;
}
