using System.Text.RegularExpressions;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The notices (announcements, banners, notices, alerts, toasts, bubbles) drawn over an open window's head: its title, its
/// tabs or its close button, along the top of its frame, each with where it was first seen. A notice opened as the answer to a tap in the window
/// it lies on is told apart from one that no tap there caused (a job's end, an ally's deed, a tap in another window);
/// one that no press at all caused (a job's end, an ally's deed) is also found over the window's body, anywhere on its frame.
/// </summary>
public sealed partial class NoticesOverWindows
{
    /// <summary>What a case's notice name carries when the notice was the answer to a tap in the window it lies on.</summary>
    public const string Answer = " (the answer to a tap in it)";

    /// <summary>What a case carries after the window's frame when the notice lies over the window's body, clear of its head.</summary>
    public const string OverTheBody = " (its body)";

    /// <summary>What <see cref="Tapping"/> is given for a press outside every window: a tap on the world, the back key.</summary>
    public const string OutsideTheWindows = "";

    // Of a notice, what it draws: a backdrop over most of the screen and a faint glow are no part of the notice's own body.
    private const float BackdropShare = 0.8f;

    // Of a window, its frame: a backdrop fills the screen, a frame may stand a little short of its edges.
    private const float FrameShare = 0.95f;

    // A control beside a tab, as high as it and level with it, is a tab of the same row.
    private const float RowSlack = 1f;

    // How far down from the top of a window's frame its head reaches, in units: a header band and a row of tabs.
    private const float HeadDepth = 2f * 64f;

    // Titles whose tops are this close to the topmost's, in units, are the window's title too (a title and its subtitle).
    private const float TitleLevel = 32f;

    private readonly SortedDictionary<string, string> _cases = new(StringComparer.Ordinal);
    private readonly Dictionary<UiBehaviour, string?> _tappedIn = new(ReferenceEqualityComparer.Instance);
    private UiSystem? _heard;
    private string? _tapping;

    /// <summary>Each case ("notice over window's control") with the place it was first seen at.</summary>
    public IReadOnlyDictionary<string, string> Cases => _cases;

    /// <summary>Whether a window class is a notice: it shows a word to the player and goes by itself.</summary>
    public static bool IsNotice(Type window) => NoticeName().IsMatch(window.Name);

    /// <summary>
    /// Hears the notices <paramref name="registry"/> opens from now on, each with the window a tap was being made in
    /// as it opened (see <see cref="Tapping"/>); none stops hearing.
    /// </summary>
    public void Hear(UiSystem? registry)
    {
        if (ReferenceEquals(registry, _heard))
        {
            return;
        }

        if (_heard is not null)
        {
            _heard.OnUiOpen -= Opened;
        }

        _heard = registry;
        if (registry is not null)
        {
            registry.OnUiOpen += Opened;
        }
    }

    /// <summary>
    /// A tap is being made in the window of that name (<see cref="OutsideTheWindows"/> for a press outside them), until
    /// the next call; none while no press is.
    /// </summary>
    public void Tapping(string? window) => _tapping = window;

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

            var seen = $"{where}, reading \"{Words(notice)}\"";

            foreach (var window in windows.Where(w => !IsNotice(w.GetType()) && w.Layer is UiLayers.Window or UiLayers.Popup && Above(notice, w)))
            {
                var name = RegisteredWindows.NameOf(window.GetType());
                var pressedIn = _tappedIn.GetValueOrDefault(notice);
                var answer = pressedIn == name ? Answer : string.Empty;
                var overTheHead = false;
                foreach (var (control, rect) in Head(window, screen))
                {
                    if (body.Exists(part => part.Overlaps(rect)))
                    {
                        overTheHead = true;
                        _cases.TryAdd($"{RegisteredWindows.NameOf(notice.GetType())}{answer} over {MissingArt.PlaceOf(control.SceneObject)}", seen);
                    }
                }

                // What a press answers may be read over a window's body; what the world did unasked may not hide it.
                var (frame, frameRect) = Frame(window, screen);
                if (!overTheHead && pressedIn is null && body.Exists(part => part.Overlaps(frameRect)))
                {
                    var place = frame is null ? name : MissingArt.PlaceOf(frame.SceneObject);
                    _cases.TryAdd($"{RegisteredWindows.NameOf(notice.GetType())}{Told(notice)} over {place}{OverTheBody}", seen);
                }
            }
        }
    }

    private void Opened(UiBehaviour window)
    {
        if (IsNotice(window.GetType()))
        {
            _tappedIn[window] = _tapping;
        }
    }

    // The text key a notice was given, so that a notice the world tells of at once (a march come home) is listed by
    // what it tells, whatever window it is seen over; a finished text names nothing.
    private static string Told(UiBehaviour notice) =>
        notice is TimedNotice { Given: var given } && given.StartsWith('$') ? $" ({given})" : string.Empty;

    // What a notice says, so that a case tells which one it was.
    private static string Words(UiBehaviour notice) =>
        string.Join(" ", notice.SceneObject.GetComponentsInChildren<TextLabel>().Where(static l => Drawn.Seen(l)).Select(static l => l.Parsed.Plain).Where(static t => !string.IsNullOrWhiteSpace(t)));

    // The screen rectangles of what a notice draws.
    private static List<Rect> Body(UiBehaviour notice, Rect screen) =>
    [
        .. notice.SceneObject.GetComponentsInChildren<Graphic>()
            .Where(static g => Drawn.Seen(g) && g.Color.A >= CoveredText.ReadThrough && (g is not TextLabel label || !string.IsNullOrWhiteSpace(label.Parsed.Plain)))
            .Select(static g => Drawn.Shown(g.SceneObject, g.RectTransform.GetScreenRect()))
            .Where(r => r.Width > 0f && r.Height > 0f && r.Width * r.Height < BackdropShare * screen.Width * screen.Height),
    ];

    // A window's head as drawn now, along the top of its frame: its title (the topmost of its titles, and any level
    // with it), its tabs (controls named as tabs and the controls in a row with them) and its close buttons. A list's
    // rows, a card or a row with a title of its own, and a group of toggles that picks a slot lie in the window's body.
    private static IEnumerable<(Component Control, Rect Rect)> Head(UiBehaviour window, Rect screen)
    {
        var band = Band(window, screen);
        var titles = window.SceneObject.GetComponentsInChildren<TextLabel>()
            .Where(static l => l.SceneObject.Name.Contains("title", StringComparison.OrdinalIgnoreCase) && Drawn.Seen(l) && !string.IsNullOrWhiteSpace(l.Parsed.Plain))
            .Select(static l => (Control: l, Rect: l.RectTransform.GetScreenRect()))
            .Where(t => InTheHead(t.Control.SceneObject, t.Rect, band))
            .ToList();
        var top = titles.Count == 0 ? 0f : titles.Max(static t => t.Rect.YMax);
        foreach (var (label, rect) in titles.Where(t => t.Rect.YMax >= top - (TitleLevel * Drawn.UnitScale())))
        {
            yield return (label, rect);
        }

        var controls = window.SceneObject.GetComponentsInChildren<Selectable>()
            .Where(static c => c is Button or Toggle && c.IsInteractable() && Drawn.Seen(c.SceneObject) && c.GetComponent<RectTransform>() is not null)
            .Select(static c => (Control: c, Rect: c.GetComponent<RectTransform>()!.GetScreenRect()))
            .ToList();
        var tabs = controls.Where(c => IsTab(c.Control) && InTheHead(c.Control.SceneObject, c.Rect, band)).ToList();
        foreach (var (control, rect) in controls)
        {
            if ((IsClose(control) && InTheHead(control.SceneObject, rect, band)) || tabs.Exists(tab => tab.Control == control
                || (tab.Control.SceneObject.Parent == control.SceneObject.Parent && MathF.Abs(tab.Rect.Y - rect.Y) < RowSlack && MathF.Abs(tab.Rect.Height - rect.Height) < RowSlack)))
            {
                yield return (control, rect);
            }
        }
    }

    // The top of the window's frame down by two header heights.
    private static Rect Band(UiBehaviour window, Rect screen)
    {
        var frame = Frame(window, screen).Rect;
        var depth = HeadDepth * Drawn.UnitScale();
        return new Rect(frame.X, frame.YMax - depth, frame.Width, depth);
    }

    // The window's frame as drawn: its largest picture short of a backdrop, else the whole screen (a window that fills it).
    private static (Image? Picture, Rect Rect) Frame(UiBehaviour window, Rect screen)
    {
        (Image? Picture, Rect Rect) frame = (null, screen);
        var largest = 0f;
        foreach (var picture in window.SceneObject.GetComponentsInChildren<Image>().Where(static i => Drawn.Seen(i)))
        {
            var rect = picture.RectTransform.GetScreenRect();
            var area = rect.Width * rect.Height;
            if (area < FrameShare * screen.Width * screen.Height && area > largest)
            {
                (frame, largest) = ((picture, rect), area);
            }
        }

        return frame;
    }

    // Its top within the band, and not in a list's row.
    private static bool InTheHead(Engine.Objects.SceneObject at, Rect rect, Rect band) =>
        rect.YMax <= band.YMax + RowSlack && rect.YMax >= band.Y && at.GetComponentInParent<ScrollView>() is null;

    private static bool IsTab(Selectable control) => TabName().IsMatch(control.SceneObject.Name);

    private static bool IsClose(Selectable control) =>
        control.SceneObject.Name.Contains("close", StringComparison.OrdinalIgnoreCase)
        || control.SceneObject.GetComponentInChildren<TextLabel>() is { Text: "X" };

    // A notice is drawn over a window of a lower layer, or of its own layer opened before it.
    private static bool Above(UiBehaviour notice, UiBehaviour window)
    {
        var (noticeLayer, windowLayer) = (Rank(notice.Layer), Rank(window.Layer));
        return noticeLayer > windowLayer
            || (noticeLayer == windowLayer && notice.SceneObject.Parent == window.SceneObject.Parent && notice.SceneObject.SiblingIndex > window.SceneObject.SiblingIndex);
    }

    private static int Rank(string? layer) => layer is null ? -1 : UiLayers.All.ToList().IndexOf(layer);

    // A dialog that tells a notice ("...NoticePopup") waits for the player and is a window of its own.
    [GeneratedRegex("^(?!.*Popup$).*(Notice(Message)?$|Alert$|Announcement$|Megaphone$|GainMessage$|SlidingLabel$|Toast|Bubble)")]
    private static partial Regex NoticeName();

    // "tab" and its misspelling "tap" as a word of a control's name ("sys_member_tab", "sys_invite_tap", "sys_tab_report_toggle").
    [GeneratedRegex("(^|_)ta[bp](_|$)", RegexOptions.IgnoreCase)]
    private static partial Regex TabName();
}
