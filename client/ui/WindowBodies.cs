using Engine.Graphics;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The bodies of the open windows and popups, as the screen shows them now: what each draws, its backdrop aside. A
/// notice of what the world did, asked for by no tap, may not lie over one.
/// </summary>
public static class WindowBodies
{
    // A picture over this share of the screen is a backdrop that dims the play field, not the window's own body.
    private const float BackdropShare = 0.95f;

    // Drawn faint enough to be no part of what the player reads (a window fading in or out, a hidden page).
    private const float Unseen = 0.05f;

    /// <summary>Whether <paramref name="area"/>, a screen rectangle, lies over a part of an open window's body.</summary>
    /// <remarks>Asked every frame while a notice waits, so it walks with a lent list and makes nothing.</remarks>
    public static bool Under(Rect area)
    {
        var windows = UiSystem.Required;
        if (windows.SceneObject.GetComponent<RectTransform>() is not { } root)
        {
            return false;
        }

        var screen = root.GetScreenRect();
        var backdrop = BackdropShare * screen.Width * screen.Height;
        var all = windows.All;
        for (var i = 0; i < all.Count; i++)
        {
            var window = all[i];
            if (window.Layer is UiLayers.Window or UiLayers.Popup && window.SceneObject.IsAlive() && window.SceneObject.ActiveInHierarchy
                && Draws(window.SceneObject, area, backdrop))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Draws(SceneObject window, Rect area, float backdrop)
    {
        var graphics = ScratchLists<Graphic>.Rent();
        try
        {
            window.GetComponentsInChildren(graphics);
            foreach (var graphic in graphics)
            {
                if (graphic.Enabled && graphic.SceneObject.ActiveInHierarchy && graphic.Color.A > Unseen
                    && graphic.RectTransform.GetScreenRect() is var rect && rect.Width * rect.Height < backdrop && rect.Overlaps(area)
                    && !FadedOut(graphic.SceneObject))
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            ScratchLists<Graphic>.Return(graphics);
        }
    }

    private static bool FadedOut(SceneObject at)
    {
        for (var each = at; each is not null; each = each.Parent)
        {
            if (each.GetComponent<CanvasGroup>() is { } group && group.Alpha <= Unseen)
            {
                return true;
            }
        }

        return false;
    }
}
