using System.Numerics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD's right side at the height under the map's search buttons, from the edge inward: the kingdom map's
/// mini-map (on the map only), the event corner, then the alert buttons. Each stands left of those open to its
/// right, so that none covers another's controls; each element takes its place as it draws.
/// </summary>
public static class HudRightColumn
{
    /// <summary>The mini-map panel's width.</summary>
    public const float MiniMapWidth = 212f;

    /// <summary>The event corner's width.</summary>
    public const float EventCornerWidth = 260f;

    /// <summary>The mini-map's distance from the screen's right edge.</summary>
    public static float MiniMapMargin => UiLook.Gap;

    /// <summary>The event corner's distance from the right edge: left of the mini-map while it shows.</summary>
    public static float EventCornerMargin => Shown<MiniMapPanel>() ? MiniMapMargin + MiniMapWidth + UiLook.Gap : 2f * UiLook.Gap;

    /// <summary>The alert buttons' distance from the right edge: left of the event corner, or of the mini-map without one.</summary>
    public static float AlertMargin =>
        Shown<EventButton>() ? EventCornerMargin + EventCornerWidth + UiLook.Gap
        : Shown<MiniMapPanel>() ? MiniMapMargin + MiniMapWidth + UiLook.Gap
        : 2f * UiLook.Gap;

    /// <summary>Puts the element, anchored to the right, at that distance from the edge; set only when it moved, so no frame lays out again for nothing.</summary>
    public static void Place(RectTransform? element, float margin)
    {
        if (element is not null && element.AnchoredPosition.X != -margin)
        {
            element.AnchoredPosition = new Vector2(-margin, element.AnchoredPosition.Y);
        }
    }

    private static bool Shown<T>()
        where T : UiBehaviour => UiSystem.Instance?.Find<T>(null) is { IsOpen: true } window && window.SceneObject.ActiveInHierarchy;
}
