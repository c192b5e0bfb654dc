using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// Where the shown HUD covers the screen: the screen rectangles of its drawn panels, pictures and texts, as far as
/// their masks let them show, under which a bubble over a city building would stand hidden; looked up once a frame,
/// however many bubbles ask. Besides, where the other bubbles stand, which one that must move keeps clear of.
/// </summary>
public sealed class HudCover
{
    // A picture over a quarter of the screen is a backdrop or an effect of the HUD, not a panel at its edge.
    private const float BackdropShare = 0.25f;

    // Below this a graphic is a fade's last trace, which a player no longer sees.
    private const float SeenAlpha = 0.05f;

    private readonly UiSystem _windows;
    private readonly List<Rect> _rects = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<UiBehaviour> _bubbles = [];
    private readonly List<UiBehaviour> _placed = [];
    private readonly ConditionalWeakTable<UiBehaviour, StrongBox<(int Key, Vector2 Shift)>> _placements = [];
    private int _frame = -1;
    private int _placedFrame = -1;

    public HudCover(UiSystem windows) => _windows = windows;

    /// <summary>What the covers of the last <see cref="Now"/> are, as one number: equal while they stay where they are.</summary>
    public int CoversKey { get; private set; }

    /// <summary>The rectangles the HUD covers on <paramref name="screen"/> this frame; none while the HUD layer is hidden.</summary>
    public IReadOnlyList<Rect> Now(Rect screen)
    {
        if (_frame == EngineTime.FrameCount)
        {
            return _rects;
        }

        _frame = EngineTime.FrameCount;
        _rects.Clear();
        if (_windows.GetLayerCanvas(UiLayers.Hud) is { Alpha: <= SeenAlpha })
        {
            return _rects;
        }

        var backdrop = screen.Width * screen.Height * BackdropShare;
        foreach (var window in _windows.All)
        {
            if (window.Layer != UiLayers.Hud || !window.SceneObject.IsAlive() || !window.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            window.SceneObject.GetComponentsInChildren(_graphics);
            foreach (var graphic in _graphics)
            {
                if (Drawn(graphic) && Shown(graphic) is { Width: > 0f, Height: > 0f } rect && rect.Width * rect.Height < backdrop)
                {
                    _rects.Add(rect);
                }
            }
        }

        _graphics.Clear();
        DropTheContained();
        var key = new HashCode();
        foreach (var rect in _rects)
        {
            key.Add(rect);
        }

        CoversKey = key.ToHashCode();
        return _rects;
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

        foreach (var other in _windows.All)
        {
            if (other != window && other.KeptInView && other.Layer == window.Layer && other.SceneObject.ActiveInHierarchy && (!other.MovedIntoView || _placed.Contains(other)))
            {
                _bubbles.Add(other);
            }
        }

        return _bubbles;
    }

    /// <summary>The move found for the window when all it depends on stood as <paramref name="key"/> says; none otherwise.</summary>
    public Vector2? PlacementOf(UiBehaviour window, int key) =>
        _placements.TryGetValue(window, out var last) && last.Value.Key == key ? last.Value.Shift : null;

    /// <summary>Keeps the move found for the window while all it depends on stands as <paramref name="key"/> says.</summary>
    public void RememberPlacement(UiBehaviour window, int key, Vector2 shift) => _placements.AddOrUpdate(window, new((key, shift)));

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
    private void DropTheContained()
    {
        for (var i = _rects.Count - 1; i >= 0; i--)
        {
            for (var j = 0; j < _rects.Count; j++)
            {
                if (j != i && Contains(_rects[j], _rects[i]) && (_rects[j] != _rects[i] || j < i))
                {
                    _rects.RemoveAt(i);
                    break;
                }
            }
        }
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;
}
