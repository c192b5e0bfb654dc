using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Rendering;
using Varnis.Client;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The labels whose text something drawn after it covers, each with where it was first seen: a label, picture or bar
/// of the label's own window; on the play field, one of another HUD panel over a HUD panel's or a menu's text, a HUD
/// panel over a city bubble the game keeps in view, a tag over a tag in the city, and a notice that stays for its time
/// (a banner, an alert's line) over a HUD panel's or a menu's text, which a passing one (a tap's answer) may cross; and
/// anything over a notice's text (a tutorial's panel, another notice). A window or popup opened over
/// the play field, a menu opened by a tap over it, a message that waits for the player's answer, a pane a window lays
/// over its own page (a drop-down's list, a waiting cover, a sub-popup) or a veil that dims it (a locked row), a
/// backdrop and a faint highlight lie over what is under them on purpose; so does the HUD over the map's tags, which pass under it as the map moves.
/// </summary>
public sealed partial class CoveredText
{
    /// <summary>A graphic fainter than this lets the text under it be read (a guide's highlight, a fading veil).</summary>
    public const float ReadThrough = 0.5f;

    /// <summary>
    /// A picture of a label's own window over the whole of its text, this many times the text's size or more, is a
    /// pane laid over it (hiding it, when opaque) or a veil (dimming it on purpose, a locked row's).
    /// </summary>
    public const float PaneShare = 4f;

    /// <summary>A pane at least this opaque hides what is under it whole.</summary>
    public const float Opaque = 0.95f;

    // Pixels either way: a coverer that only grazes a line's edge covers none of its letters.
    private const float Slack = 1f;
    private const float BackdropShare = 0.8f;

    private readonly SortedDictionary<string, string> _cases = new(StringComparer.Ordinal);
    private readonly List<UiDrawItem> _items = [];

    /// <summary>Each case ("label under coverer", each a place in its window) with the place it was first seen at and the text it covers.</summary>
    public IReadOnlyDictionary<string, string> Cases => _cases;

    /// <summary>
    /// Looks at everything drawn now, in the order it is drawn (each graphic's colour with its groups' opacity); call
    /// inside the game's instance once it has settled.
    /// </summary>
    public void Look(string where)
    {
        UiDrawList.Build(_items);
        var screen = Drawn.Screen();
        var backdrop = BackdropShare * screen.Width * screen.Height;
        var inTheCity = SceneSystem.Instance?.Current?.ActiveSubScene is LobbySubScene;
        var shapes = new Rect[_items.Count][];
        var owners = new Owner?[_items.Count];
        for (var i = 0; i < _items.Count; i++)
        {
            shapes[i] = Shape(_items[i]);
        }

        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Graphic is not TextLabel label || shapes[i].Length == 0)
            {
                continue;
            }

            var lines = shapes[i];
            var bounds = Inked.Bounds(lines)!.Value;
            var owner = owners[i] ??= OwnerOf(label);
            var coverers = new List<int>();
            var underAPane = false;
            for (var j = i + 1; j < _items.Count && !underAPane; j++)
            {
                var over = _items[j];
                if (over.Color.A < ReadThrough || shapes[j].Length == 0 || over.Graphic.SceneObject == label.SceneObject)
                {
                    continue;
                }

                foreach (var part in shapes[j])
                {
                    if (part.Width * part.Height >= backdrop || !Overlap(part, bounds) || !lines.Any(line => Overlap(part, line)))
                    {
                        continue;
                    }

                    var by = owners[j] ??= OwnerOf(over.Graphic);
                    if (by.Root == owner.Root && over.Graphic is not TextLabel && Holds(part, bounds) && part.Width * part.Height >= PaneShare * bounds.Width * bounds.Height)
                    {
                        underAPane = over.Color.A >= Opaque;
                    }
                    else if (Counts(owner, by, inTheCity))
                    {
                        coverers.Add(j);
                    }

                    break;
                }
            }

            if (underAPane)
            {
                continue;
            }

            foreach (var j in coverers)
            {
                var text = label.Parsed.Plain.ReplaceLineEndings(" ");
                _cases.TryAdd($"{MissingArt.PlaceOf(label.SceneObject)} under {MissingArt.PlaceOf(_items[j].Graphic.SceneObject)}", $"\"{(text.Length > 40 ? text[..40] + "…" : text)}\" at {where}");
            }
        }
    }

    // What a graphic draws on the screen, within its masks: a label its lines, anything else its rectangle.
    private static Rect[] Shape(UiDrawItem item)
    {
        var clip = item.Clip;
        Rect Within(Rect rect) => clip is { } masks ? rect.Intersect(masks) : rect;
        if (item.Graphic is TextLabel label)
        {
            return string.IsNullOrWhiteSpace(label.Parsed.Plain) ? [] : [.. Inked.Lines(label).Select(Within).Where(static r => r.Width > 0f && r.Height > 0f)];
        }

        return item.Rotation == 0f && Within(item.ScreenRect) is { Width: > 0f, Height: > 0f } drawn ? [drawn] : [];
    }

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > Slack;

    private static bool Holds(Rect outer, Rect inner) =>
        outer.X <= inner.X + Slack && outer.Y <= inner.Y + Slack && outer.XMax >= inner.XMax - Slack && outer.YMax >= inner.YMax - Slack;

    // Whether what is drawn over a label of that owner hides it by mistake.
    private static bool Counts(Owner label, Owner over, bool inTheCity) =>
        label.Root == over.Root || label.Kind switch
        {
            Kind.Notice => true,
            Kind.Hud or Kind.Menu => over.Kind == Kind.Hud || (over.Kind == Kind.Notice && over.Lasting),
            Kind.World => (over.Kind == Kind.Hud && label.KeptInView) || (over.Kind == Kind.World && inTheCity),
            _ => false,
        };

    private static Owner OwnerOf(Component graphic)
    {
        var window = graphic.SceneObject.GetComponentInParent<UiBehaviour>();
        if (window is null)
        {
            var root = graphic.SceneObject;
            while (root.Parent is not null)
            {
                root = root.Parent;
            }

            return new Owner(root, Kind.Other, false, false);
        }

        var name = window.GetType().Name;
        var kind = NoticesOverWindows.IsNotice(window.GetType()) ? Kind.Notice
            : window.Layer is not (UiLayers.Hud or UiLayers.Object) ? Kind.Other
            : IsMenu(name) ? Kind.Menu
            : window.Layer == UiLayers.Hud ? Kind.Hud
            : Kind.World;
        return new Owner(window.SceneObject, kind, window.KeptInView, LastingName().IsMatch(name));
    }

    // A menu the player opens by a tap on the play field (a building's, a march's, the tactics, a locked building's
    // requisites): the HUD's own row of buttons is always there.
    private static bool IsMenu(string name) =>
        name != nameof(Varnis.Client.UI.MainDetailMenu) && (name.EndsWith("Menu", StringComparison.Ordinal) || name.StartsWith("FocusMenu", StringComparison.Ordinal)
            || name == nameof(Varnis.Client.UI.LockedBuildingInfo));

    private enum Kind
    {
        Other,
        Hud,
        Menu,
        World,
        Notice,
    }

    // A notice that stays for its time (a banner for its ten seconds, an alert's line while marches come) rather than
    // passing within a moment as a tap's answer or a job's end does.
    [System.Text.RegularExpressions.GeneratedRegex("(Announcement|Megaphone|Alert)$")]
    private static partial System.Text.RegularExpressions.Regex LastingName();

    private readonly record struct Owner(SceneObject Root, Kind Kind, bool KeptInView, bool Lasting);
}
