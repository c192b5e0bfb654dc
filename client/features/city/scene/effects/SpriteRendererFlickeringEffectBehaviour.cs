using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// Makes a focused city object pulse between white and grey: its first active renderer (the object's or a child's)
/// is tinted, one fade taking <see cref="Duration"/> seconds of engine time. The first frame after the first
/// <see cref="Do"/> paints white and starts the fade to grey.
/// </summary>
public sealed class SpriteRendererFlickeringEffectBehaviour : Behaviour
{
    private float _startTime = float.NegativeInfinity;
    private bool _isIn;
    private Renderer? _renderer;
    private Color _fromColor = Color.White;
    private Color _toColor = new(0.7f, 0.7f, 0.7f, 1f);
    private bool _isDoing;

    public float Duration { get; set; } = 0.6f;

    public Color FromColor
    {
        get => _fromColor;
        set => _fromColor = value;
    }

    public Color ToColor
    {
        get => _toColor;
        set => _toColor = value;
    }

    public bool IsDoing
    {
        get => _isDoing;
        private set => _isDoing = value;
    }

    /// <summary>Starts the pulse; a running one goes on as it was.</summary>
    public void Do() => IsDoing = true;

    /// <summary>Ends the pulse and paints the renderer white.</summary>
    public void Stop()
    {
        IsDoing = false;
        Paint(Color.White);
    }

    protected override void Update()
    {
        if (!IsDoing)
        {
            return;
        }

        var now = EngineTime.Time;
        // A duration of 0 or less fades at once rather than dividing by it.
        var t = Duration > 0f ? (now - _startTime) / Duration : float.PositiveInfinity;
        var (from, to) = _isIn ? (FromColor, ToColor) : (ToColor, FromColor);
        Paint(Lerp(from, to, Math.Clamp(float.IsNaN(t) ? 1f : t, 0f, 1f)));
        if (!(t < 1f))
        {
            _isIn = !_isIn;
            _startTime = now;
        }
    }

    private static Color Lerp(Color from, Color to, float t) =>
        new(from.R + ((to.R - from.R) * t), from.G + ((to.G - from.G) * t), from.B + ((to.B - from.B) * t), 1f);

    private void Paint(Color color)
    {
        // The renderer found last is kept while it stays active, so the pulse searches only when the shown part changes.
        if (_renderer is not { Enabled: true, SceneObject.ActiveInHierarchy: true })
        {
            _renderer = FirstActiveRenderer();
        }

        if (_renderer is { } renderer)
        {
            renderer.Material.Color = color;
        }
    }

    private Renderer? FirstActiveRenderer()
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>())
        {
            if (renderer.Enabled && renderer.SceneObject.ActiveInHierarchy && renderer is ShapeRenderer or SpriteRenderer)
            {
                return renderer;
            }
        }

        return null;
    }
}
