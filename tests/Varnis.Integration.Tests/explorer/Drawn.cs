using Engine.Graphics;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>What of the interface a player sees now: drawn, not hidden by its object, its own colour or a faded group.</summary>
internal static class Drawn
{
    /// <summary>The open windows, live and shown.</summary>
    public static IEnumerable<Varnis.Client.UiBehaviour> Windows() =>
        Varnis.Client.UiSystem.Instance?.All.Where(static w => w.SceneObject.IsAlive() && w.SceneObject.ActiveInHierarchy && Seen(w.SceneObject)) ?? [];

    public static bool Seen(Graphic graphic) =>
        graphic is { Enabled: true } && graphic.SceneObject.ActiveInHierarchy && graphic.Color.A > 0.05f && Seen(graphic.SceneObject);

    /// <summary>False under a canvas group faded out (a window on its way in or out, a hidden page).</summary>
    public static bool Seen(SceneObject at)
    {
        for (var each = at; each is not null; each = each.Parent)
        {
            if (each.GetComponent<CanvasGroup>() is { } group && group.Alpha <= 0.05f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>What of <paramref name="rect"/>, the screen rectangle of <paramref name="at"/>, its masks let through.</summary>
    public static Rect Shown(SceneObject at, Rect rect)
    {
        for (var each = at.Parent; each is not null; each = each.Parent)
        {
            if (each.GetComponent<RectMask>() is { Enabled: true } && each.GetComponent<RectTransform>() is { } mask)
            {
                rect = rect.Intersect(mask.GetScreenRect());
            }
        }

        return rect;
    }

    /// <summary>Pixels a unit of the windows' root: a size in units times this is what the screen shows.</summary>
    public static float UnitScale() =>
        Varnis.Client.UiSystem.Instance?.SceneObject.GetComponent<RectTransform>()?.Scale.Y is > 0f and var scale ? scale : 1f;

    /// <summary>The screen, as the windows' root lays it out.</summary>
    public static Rect Screen() =>
        Varnis.Client.UiSystem.Instance?.SceneObject.GetComponent<RectTransform>()?.GetScreenRect() ?? Rect.Empty;
}
