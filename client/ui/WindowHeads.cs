using System.Text.RegularExpressions;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// The heads of the open windows and popups, where a notice may not lie: their titles, their tabs and their buttons,
/// as the screen shows them now.
/// </summary>
public static partial class WindowHeads
{
    // Titles whose tops stand this close to the topmost one's, in units, are the window's title too (a title and its subtitle).
    private const float TitleLevel = 32f;

    /// <summary>Whether <paramref name="area"/>, a screen rectangle, lies over a head of an open window other than <paramref name="except"/>.</summary>
    public static bool Under(Rect area, UiBehaviour? except = null) => Any(area, except, headOnly: false);

    /// <summary>
    /// Whether <paramref name="area"/> lies over an open window's title (its topmost), tabs or close button: what its
    /// body holds (a row's title, the buttons a player taps for an answer) does not count.
    /// </summary>
    public static bool TitleTabsOrCloseUnder(Rect area) => Any(area, null, headOnly: true);

    private static bool Any(Rect area, UiBehaviour? except, bool headOnly)
    {
        var windows = UiSystem.Required.All;
        for (var i = 0; i < windows.Count; i++)
        {
            var window = windows[i];
            if (!ReferenceEquals(window, except) && window.Layer is UiLayers.Window or UiLayers.Popup
                && window.SceneObject.IsAlive() && window.SceneObject.ActiveInHierarchy && HeadUnder(window, area, headOnly))
            {
                return true;
            }
        }

        return false;
    }

    // A waiting notice asks while a window is open: the controls and labels are gathered into lent lists.
    private static bool HeadUnder(UiBehaviour window, Rect area, bool headOnly)
    {
        var controls = ScratchLists<Selectable>.Rent();
        var labels = ScratchLists<TextLabel>.Rent();
        try
        {
            window.SceneObject.GetComponentsInChildren(controls);
            if (ControlUnder(controls, area, headOnly))
            {
                return true;
            }

            window.SceneObject.GetComponentsInChildren(labels);
            return TitleUnder(labels, area, headOnly);
        }
        finally
        {
            ScratchLists<Selectable>.Return(controls);
            ScratchLists<TextLabel>.Return(labels);
        }
    }

    private static bool ControlUnder(List<Selectable> controls, Rect area, bool headOnly)
    {
        foreach (var control in controls)
        {
            if (control is Button or Toggle && control.IsInteractable() && (!headOnly || IsTabOrClose(control))
                && control.GetComponent<RectTransform>() is { } rect && rect.GetScreenRect().Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    // With headOnly, only the topmost title counts, and those level with it.
    private static bool TitleUnder(List<TextLabel> labels, Rect area, bool headOnly)
    {
        var lowest = float.NegativeInfinity;
        if (headOnly)
        {
            var top = float.NegativeInfinity;
            foreach (var label in labels)
            {
                if (IsTitle(label))
                {
                    top = Math.Max(top, label.RectTransform.GetScreenRect().YMax);
                }
            }

            lowest = top - (TitleLevel * (UiSystem.Required.SceneObject.GetComponent<RectTransform>()?.Scale.Y ?? 1f));
        }

        foreach (var label in labels)
        {
            if (IsTitle(label) && label.RectTransform.GetScreenRect() is var title && title.YMax >= lowest && title.Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsTitle(TextLabel label) =>
        label.Enabled && label.SceneObject.ActiveInHierarchy && label.SceneObject.Name.Contains("title", StringComparison.OrdinalIgnoreCase)
        && !string.IsNullOrWhiteSpace(label.Text);

    private static bool IsTabOrClose(Selectable control) =>
        TabName().IsMatch(control.SceneObject.Name)
        || control.SceneObject.Name.Contains("close", StringComparison.OrdinalIgnoreCase)
        || control.SceneObject.GetComponentInChildren<TextLabel>() is { Text: "X" };

    // "tab" and its misspelling "tap" as a word of a control's name ("sys_member_tab", "sys_invite_tap", "sys_tab_report_toggle").
    [GeneratedRegex("(^|_)ta[bp](_|$)", RegexOptions.IgnoreCase)]
    private static partial Regex TabName();
}
