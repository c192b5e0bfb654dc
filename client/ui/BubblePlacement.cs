using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Graphics;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Text;

namespace Varnis.Client.UI;

/// <summary>
/// Where a window kept in view (a bubble over a city building) stands, off its buddy's own place where its text would
/// be hidden there. The place is sought again only once something it depends on has changed: the place it follows,
/// the HUD's covers, the other bubbles, or its own text or frame. In a still city a bubble's frame then costs a look
/// at its labels' texts, and it keeps its position, which leaves the interface unmoved.
/// </summary>
public sealed class BubblePlacement(UiBehaviour window)
{
    // A label's box or the bubble's frame can also change with no text changing (an animation, a layout): measured
    // again this often at least.
    private const int MeasureEveryFrames = 30;

    private readonly List<TextLabel> _labels = [];
    private int _labelsShape = -1;
    private bool _placed;
    private int _content;
    private int _measureDue;
    private Vector3 _followed;
    private (Rect? Text, Rect Frame, Rect Screen) _looks;
    private (int Covers, int Bubbles) _seen;
    private Vector3 _position;

    /// <summary>Whether the window stands away from its buddy's own place.</summary>
    public bool Moved { get; private set; }

    /// <summary>Whether the window waits unseen, as no place near its buddy leaves its text out from under the HUD and clear of the other bubbles'.</summary>
    public bool Hidden { get; private set; }

    /// <summary>Where the window's text is drawn on the screen, where it stands; none without a text or before its first placing.</summary>
    public Rect? Text { get; private set; }

    /// <summary>
    /// Where the window stands when it follows <paramref name="followed"/>, the position that shows its buddy's point:
    /// the place found last while nothing it depends on has changed since, else one sought anew.
    /// </summary>
    public Vector3 Place(Vector3 followed, HudCover hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        hud.Refresh();
        var frame = EngineTime.FrameCount;
        var content = Content();
        if (_placed && followed == _followed && content == _content && frame < _measureDue && (hud.Version, hud.BubblesVersion) == _seen)
        {
            return Kept(hud);
        }

        if (window.SceneObject.GetComponent<RectTransform>() is not { } part || window.SceneObject.Parent?.GetComponent<RectTransform>() is not { } layer)
        {
            return followed;
        }

        // A new text is laid out at the end of the frame: it is measured again in the next one too.
        _measureDue = content != _content ? frame + 1 : frame + MeasureEveryFrames;
        _content = content;
        var pivot = part.LocalToScreenPoint(Vector2.Zero);
        var looks = (Relative(TextShown(), pivot), Relative(part.GetScreenRect(), pivot), layer.GetScreenRect());
        if (_placed && followed == _followed && looks == _looks && (hud.Version, hud.BubblesVersion) == _seen)
        {
            return Kept(hud);
        }

        if (!_placed || followed != _followed || looks != _looks)
        {
            // The others keep clear of this one: they look again too.
            hud.BubblesChanged();
        }

        window.SceneObject.Position = followed;
        var at = part.LocalToScreenPoint(Vector2.Zero);
        var text = Absolute(looks.Item1, at);
        var shift = ScreenFit.ShiftIntoView(window, hud, text, out var crossing);
        Moved = shift is not null;
        Hide(crossing, hud);
        _position = followed + (shift is { } by ? ScreenFit.InLayer(window, by) : Vector3.Zero);
        Text = text is { } drawn && shift is { } moved ? Absolute(drawn, moved) : text;
        (_placed, _followed, _looks, _seen) = (true, followed, looks, (hud.Version, hud.BubblesVersion));
        return Kept(hud);
    }

    /// <summary>Forgets the place: the window has closed or is no longer kept in view, and the others look again.</summary>
    public void Leave(HudCover? hud)
    {
        if (_placed)
        {
            hud?.BubblesChanged();
        }

        _placed = false;
        Moved = false;
        Text = null;
        Hide(false, hud);
    }

    // A bubble that finds no place near its building out from under the HUD where its text and the others' stand clear
    // of each other's frames waits unseen, letting taps through, until the view, the HUD or the others move and leave
    // it one: over their texts it would hide them, under them or the HUD it could not be read either.
    private void Hide(bool hidden, HudCover? hud)
    {
        if (hidden == Hidden)
        {
            return;
        }

        Hidden = hidden;
        var group = window.SceneObject.GetComponent<CanvasGroup>() ?? window.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = hidden ? 0f : 1f;
        group.BlocksRaycasts = !hidden;
        hud?.BubblesChanged();
    }

    private Vector3 Kept(HudCover hud)
    {
        if (Moved && !Hidden)
        {
            hud.Take(window);
        }

        return _position;
    }

    // What the window's texts are, which labels show them and with which glyph widths, as one number; the labels are gathered again only when
    // the window's tree has changed.
    private int Content()
    {
        if (_labelsShape != window.SceneObject.ShapeVersion)
        {
            _labelsShape = window.SceneObject.ShapeVersion;
            window.SceneObject.GetComponentsInChildren(_labels, includeInactive: true);
        }

        var content = new HashCode();
        content.Add(_labelsShape);
        content.Add(RuntimeHelpers.GetHashCode(TextMetrics.Current));
        foreach (var label in _labels)
        {
            content.Add(Shows(label) ? RuntimeHelpers.GetHashCode(label.Text) : 0);
        }

        return content.ToHashCode();
    }

    private static bool Shows(TextLabel label) => label.Enabled && label.SceneObject.ActiveInHierarchy && label.Color.A > 0f && !string.IsNullOrWhiteSpace(label.Text);

    private static Rect? Relative(Rect? rect, Vector2 to) => rect is { } r ? Absolute(r, -to) : null;

    private static Rect? Absolute(Rect? rect, Vector2 at) => rect is { } r ? Absolute(r, at) : null;

    private static Rect Absolute(Rect rect, Vector2 at) => new(rect.X + at.X, rect.Y + at.Y, rect.Width, rect.Height);

    private static Rect Relative(Rect rect, Vector2 to) => Absolute(rect, -to);

    // Where the window's texts are drawn on the screen: the boxes of their glyphs as their layouts place them; null
    // without one.
    private Rect? TextShown()
    {
        Rect? shown = null;
        foreach (var label in _labels)
        {
            if (!Shows(label) || label.GetLayout().GlyphBounds is not { } glyphs)
            {
                continue;
            }

            var rect = label.RectTransform;
            var (a, b) = (rect.LocalToScreenPoint(rect.Rect.Min + glyphs.Min), rect.LocalToScreenPoint(rect.Rect.Min + glyphs.Max));
            var text = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            shown = shown is { } before ? before.Union(text) : text;
        }

        return shown;
    }
}
