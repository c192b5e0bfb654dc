using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// What a bubble over a city building must not stand under this frame: the screen rectangles of the shown HUD's drawn
/// panels, pictures and texts, and the bubbles placed before it. The HUD is looked up once a frame, however many
/// bubbles ask.
/// </summary>
public sealed class ScreenCover
{
    // A picture over a quarter of the screen is a backdrop or an effect of the HUD, not a panel at its edge.
    private const float BackdropShare = 0.25f;

    private readonly UiSystem _windows;
    private readonly List<Rect> _rects = [];
    private int _frame = -1;

    public ScreenCover(UiSystem windows) => _windows = windows;

    /// <summary>
    /// The rectangles covered on <paramref name="screen"/> this frame: the HUD's (none while its layer is hidden) and
    /// those of the bubbles <see cref="Take">placed</see> so far.
    /// </summary>
    public IReadOnlyList<Rect> Now(Rect screen)
    {
        if (_frame == EngineTime.FrameCount)
        {
            return _rects;
        }

        _frame = EngineTime.FrameCount;
        _rects.Clear();
        if (_windows.GetLayerCanvas(UiLayers.Hud) is { Alpha: <= 0f })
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

            foreach (var graphic in window.SceneObject.GetComponentsInChildren<Graphic>())
            {
                if (Drawn(graphic) && graphic.RectTransform.GetScreenRect() is { Width: > 0f, Height: > 0f } rect && rect.Width * rect.Height < backdrop)
                {
                    _rects.Add(rect);
                }
            }
        }

        return _rects;
    }

    /// <summary>Marks a bubble's place of this frame as covered for the bubbles placed after it.</summary>
    public void Take(Rect placed)
    {
        if (_frame == EngineTime.FrameCount)
        {
            _rects.Add(placed);
        }
    }

    private static bool Drawn(Graphic graphic) =>
        graphic.Enabled && graphic.Color.A * graphic.Tint.A > 0f && (graphic is not TextLabel label || !string.IsNullOrWhiteSpace(label.Text));
}
