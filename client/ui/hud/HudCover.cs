using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// Where the shown HUD covers the screen: the screen rectangles of its drawn panels, pictures and texts, as far as
/// their masks let them show, under which a bubble over a city building would stand hidden. They are read again only
/// when a HUD window has opened, closed, moved, faded, been rebuilt or shown or hidden a part of itself, or the screen
/// has changed, and besides every half a second, for a part inside a window that changed alone. Besides, where the other bubbles stand, which one
/// that must move keeps clear of.
/// </summary>
public sealed class HudCover
{
    // A picture over a quarter of the screen is a backdrop or an effect of the HUD, not a panel at its edge.
    private const float BackdropShare = 0.25f;

    // Below this a graphic is a fade's last trace, which a player no longer sees.
    private const float SeenAlpha = 0.05f;

    // A part inside a HUD window (a page turned, a button come up) changes without its window: it is seen this late at most.
    private const int RereadFrames = 30;

    private readonly UiSystem _windows;
    private readonly List<Graphic> _graphics = [];
    private readonly List<UiBehaviour> _bubbles = [];
    private readonly List<UiBehaviour> _placed = [];
    private List<Rect> _rects = [];
    private List<Rect> _read = [];
    private int _frame = -1;
    private int _readFrame = -1;
    private int _windowsLook;
    private int _placedFrame = -1;

    public HudCover(UiSystem windows) => _windows = windows;

    /// <summary>Moves on whenever the covers change.</summary>
    public int Version { get; private set; }

    /// <summary>Moves on whenever a window kept in view has opened, closed, or changed its text, frame or followed place.</summary>
    public int BubblesVersion { get; private set; }

    /// <summary>Tells that a window kept in view has opened, closed, or changed its text, frame or followed place.</summary>
    public void BubblesChanged() => BubblesVersion++;

    /// <summary>The rectangles the HUD covers on the screen, as of the last <see cref="Refresh"/>; none while the HUD layer is hidden.</summary>
    public IReadOnlyList<Rect> Covers => _rects;

    /// <summary>Brings <see cref="Covers"/> up to this frame: once a frame, however many bubbles ask.</summary>
    public void Refresh()
    {
        var frame = EngineTime.FrameCount;
        if (_frame == frame)
        {
            return;
        }

        _frame = frame;
        var hud = _windows.GetLayerCanvas(UiLayers.Hud);
        var screen = hud?.SceneObject.GetComponent<RectTransform>()?.GetScreenRect() ?? Rect.Empty;
        var look = WindowsLook(hud, screen);
        if (look == _windowsLook && _readFrame >= 0 && frame - _readFrame < RereadFrames)
        {
            return;
        }

        _windowsLook = look;
        _readFrame = frame;
        Read(hud, screen, _read);
        if (!CollectionsMarshal.AsSpan(_read).SequenceEqual(CollectionsMarshal.AsSpan(_rects)))
        {
            (_rects, _read) = (_read, _rects);
            Version++;
        }
    }

    /// <summary>
    /// The other windows kept in view, for one that must move to stand clear of: those at their buddies' own places,
    /// and those moved before it this frame. Good until the next call.
    /// </summary>
    public IReadOnlyList<UiBehaviour> BubblesBeside(UiBehaviour window)
    {
        ArgumentNullException.ThrowIfNull(window);
        _bubbles.Clear();
        if (_placedFrame != EngineTime.FrameCount)
        {
            _placedFrame = EngineTime.FrameCount;
            _placed.Clear();
        }

        var all = _windows.All;
        for (var i = 0; i < all.Count; i++)
        {
            var other = all[i];
            if (other != window && other.KeptInView && other.Layer == window.Layer && other.SceneObject.ActiveInHierarchy && (!other.MovedIntoView || _placed.Contains(other)))
            {
                _bubbles.Add(other);
            }
        }

        return _bubbles;
    }

    /// <summary>Marks a window moved into view this frame, for the ones moved after it to stand clear of.</summary>
    public void Take(UiBehaviour window)
    {
        if (_placedFrame != EngineTime.FrameCount)
        {
            _placedFrame = EngineTime.FrameCount;
            _placed.Clear();
        }

        _placed.Add(window);
    }

    // What the covers depend on at the window level: which HUD windows show, where, how faded, how built and which of
    // their parts they have switched on; and the screen. One number, read every frame at the cost of a look at each HUD window; the windows are walked by index,
    // as a foreach over the list interface would make an enumerator each frame.
    private int WindowsLook(CanvasGroup? hud, Rect screen)
    {
        var look = new HashCode();
        look.Add(screen);
        look.Add(hud?.Alpha);
        var all = _windows.All;
        for (var i = 0; i < all.Count; i++)
        {
            var window = all[i];
            if (window.Layer == UiLayers.Hud && window.SceneObject.IsAlive() && window.SceneObject.ActiveInHierarchy)
            {
                look.Add(window);
                look.Add(window.SceneObject.ShapeVersion);
                look.Add(window.SwitchedVersion);
                look.Add(window.SceneObject.GetComponent<RectTransform>()?.GetScreenRect());
                look.Add(window.SceneObject.GetComponent<CanvasGroup>()?.Alpha);
            }
        }

        return look.ToHashCode();
    }

    private void Read(CanvasGroup? hud, Rect screen, List<Rect> rects)
    {
        rects.Clear();
        if (hud is null or { Alpha: <= SeenAlpha })
        {
            return;
        }

        var backdrop = screen.Width * screen.Height * BackdropShare;
        var all = _windows.All;
        for (var i = 0; i < all.Count; i++)
        {
            var window = all[i];
            if (window.Layer != UiLayers.Hud || !window.SceneObject.IsAlive() || !window.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            window.SceneObject.GetComponentsInChildren(_graphics);
            foreach (var graphic in _graphics)
            {
                if (Drawn(graphic) && Shown(graphic) is { Width: > 0f, Height: > 0f } rect && rect.Width * rect.Height < backdrop)
                {
                    rects.Add(rect);
                }
            }
        }

        _graphics.Clear();
        DropTheContained(rects);
    }

    private static bool Drawn(Graphic graphic) =>
        graphic.Enabled && graphic.Color.A * graphic.Tint.A > SeenAlpha && (graphic is not TextLabel label || !string.IsNullOrWhiteSpace(label.Text));

    // What of the graphic its masks let through; nothing under a canvas group faded out (a HUD window on its way in
    // or out, a hidden page).
    private static Rect Shown(Graphic graphic)
    {
        var rect = graphic.RectTransform.GetScreenRect();
        for (var each = graphic.SceneObject; each is not null; each = each.Parent)
        {
            if (each.GetComponent<CanvasGroup>() is { Alpha: <= SeenAlpha })
            {
                return Rect.Empty;
            }

            if (each != graphic.SceneObject && each.GetComponent<RectMask>() is { Enabled: true } && each.GetComponent<RectTransform>() is { } mask)
            {
                rect = rect.Intersect(mask.GetScreenRect());
            }
        }

        return rect;
    }

    // A text on its panel, a picture in its frame: the panel alone covers as much, and each bubble looks through fewer.
    private static void DropTheContained(List<Rect> rects)
    {
        for (var i = rects.Count - 1; i >= 0; i--)
        {
            for (var j = 0; j < rects.Count; j++)
            {
                if (j != i && Contains(rects[j], rects[i]) && (rects[j] != rects[i] || j < i))
                {
                    rects.RemoveAt(i);
                    break;
                }
            }
        }
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;
}
