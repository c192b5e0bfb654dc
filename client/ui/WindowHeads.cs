using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// The heads of the open windows and popups, where a notice may not lie: their titles, their tabs and their buttons,
/// as the screen shows them now.
/// </summary>
public static class WindowHeads
{
    /// <summary>Whether <paramref name="area"/>, a screen rectangle, lies over a head of an open window other than <paramref name="except"/>.</summary>
    public static bool Under(Rect area, UiBehaviour? except = null) =>
        UiSystem.Required.All.Any(window => !ReferenceEquals(window, except) && window.Layer is UiLayers.Window or UiLayers.Popup
            && window.SceneObject.IsAlive() && window.SceneObject.ActiveInHierarchy && HeadUnder(window, area));

    private static bool HeadUnder(UiBehaviour window, Rect area)
    {
        foreach (var control in window.SceneObject.GetComponentsInChildren<Selectable>())
        {
            if (control is Button or Toggle && control.IsInteractable() && control.GetComponent<RectTransform>() is { } rect && rect.GetScreenRect().Overlaps(area))
            {
                return true;
            }
        }

        foreach (var label in window.SceneObject.GetComponentsInChildren<TextLabel>())
        {
            if (label.Enabled && label.SceneObject.ActiveInHierarchy && label.SceneObject.Name.Contains("title", StringComparison.OrdinalIgnoreCase)
                && !string.IsNullOrWhiteSpace(label.Text) && label.RectTransform.GetScreenRect().Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }
}
