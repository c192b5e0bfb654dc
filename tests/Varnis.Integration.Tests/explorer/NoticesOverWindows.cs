using System.Text.RegularExpressions;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The notices (announcements, banners, notices, toasts, bubbles) drawn over an open window's head: its title, its
/// tabs or its buttons, each with where it was first seen.
/// </summary>
public sealed partial class NoticesOverWindows
{
    // Of a notice, what it draws: a backdrop over most of the screen is no part of the notice's own body.
    private const float BackdropShare = 0.8f;

    private readonly SortedDictionary<string, string> _cases = new(StringComparer.Ordinal);

    /// <summary>Each case ("notice over window's control") with the place it was first seen at.</summary>
    public IReadOnlyDictionary<string, string> Cases => _cases;

    /// <summary>Whether a window class is a notice: it shows a word to the player and goes by itself.</summary>
    public static bool IsNotice(Type window) => NoticeName().IsMatch(window.Name);

    /// <summary>Looks at the notices open now; call inside the game's instance once it has settled.</summary>
    public void Look(string where)
    {
        var windows = Drawn.Windows().ToList();
        var screen = Drawn.Screen();
        foreach (var notice in windows.Where(static w => IsNotice(w.GetType())))
        {
            var body = Body(notice, screen);
            if (body.Count == 0)
            {
                continue;
            }

            foreach (var window in windows.Where(w => !IsNotice(w.GetType()) && w.Layer is UiLayers.Window or UiLayers.Popup && Above(notice, w)))
            {
                foreach (var (control, rect) in Head(window))
                {
                    if (body.Exists(part => part.Overlaps(rect)))
                    {
                        _cases.TryAdd($"{RegisteredWindows.NameOf(notice.GetType())} over {MissingArt.PlaceOf(control.SceneObject)}", where);
                    }
                }
            }
        }
    }

    // The screen rectangles of what a notice draws.
    private static List<Rect> Body(UiBehaviour notice, Rect screen) =>
    [
        .. notice.SceneObject.GetComponentsInChildren<Graphic>()
            .Where(static g => Drawn.Seen(g) && (g is not TextLabel label || !string.IsNullOrWhiteSpace(label.Parsed.Plain)))
            .Select(static g => Drawn.Shown(g.SceneObject, g.RectTransform.GetScreenRect()))
            .Where(r => r.Width > 0f && r.Height > 0f && r.Width * r.Height < BackdropShare * screen.Width * screen.Height),
    ];

    // A window's head: its titles, its tabs and its buttons, as drawn now.
    private static IEnumerable<(Component Control, Rect Rect)> Head(UiBehaviour window)
    {
        foreach (var label in window.SceneObject.GetComponentsInChildren<TextLabel>())
        {
            if (label.SceneObject.Name.Contains("title", StringComparison.OrdinalIgnoreCase) && Drawn.Seen(label) && !string.IsNullOrWhiteSpace(label.Parsed.Plain))
            {
                yield return (label, label.RectTransform.GetScreenRect());
            }
        }

        foreach (var control in window.SceneObject.GetComponentsInChildren<Selectable>())
        {
            if (control is Button or Toggle && control.IsInteractable() && Drawn.Seen(control.SceneObject) && control.GetComponent<RectTransform>() is { } rect)
            {
                yield return (control, rect.GetScreenRect());
            }
        }
    }

    // A notice is drawn over a window of a lower layer, or of its own layer opened before it.
    private static bool Above(UiBehaviour notice, UiBehaviour window)
    {
        var (noticeLayer, windowLayer) = (Rank(notice.Layer), Rank(window.Layer));
        return noticeLayer > windowLayer
            || (noticeLayer == windowLayer && notice.SceneObject.Parent == window.SceneObject.Parent && notice.SceneObject.SiblingIndex > window.SceneObject.SiblingIndex);
    }

    private static int Rank(string? layer) => layer is null ? -1 : UiLayers.All.ToList().IndexOf(layer);

    // A dialog that tells a notice ("...NoticePopup") waits for the player and is a window of its own.
    [GeneratedRegex("^(?!.*Popup$).*(Notice(Message)?$|Announcement$|Megaphone$|GainMessage$|SlidingLabel$|Toast|Bubble)")]
    private static partial Regex NoticeName();
}
