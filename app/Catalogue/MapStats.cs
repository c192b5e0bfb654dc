using Engine.Objects;
using Engine.Timing;
using Engine.UI;
using Engine.World;

namespace Varnis.App.Catalogue;

/// <summary>
/// Writes into the status line what the map camera draws: the objects in view, the draw calls of the last frame
/// and the frame rate, until a click names something (then that stays for a few seconds).
/// </summary>
public sealed class MapStats : Behaviour
{
    private const float HoldSeconds = 3f;

    private readonly List<Renderer> _drawn = [];
    private int _lastDrawCalls;
    private float _smoothedDelta = 1f / 60f;
    private string _shown = string.Empty;
    private float _heldUntil;

    public TextLabel? Status { get; set; }

    protected override void LateUpdate()
    {
        if (Status is not { } status || SceneObject.GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        if (status.Text != _shown)
        {
            _heldUntil = EngineTime.UnscaledTime + HoldSeconds;
            _shown = status.Text;
        }

        var drawCalls = RenderDevice.Current.DrawCalls;
        var thisFrame = drawCalls - _lastDrawCalls;
        _lastDrawCalls = drawCalls;
        _smoothedDelta += (EngineTime.UnscaledDeltaTime - _smoothedDelta) * 0.1f;
        if (EngineTime.UnscaledTime < _heldUntil)
        {
            return;
        }

        _drawn.Clear();
        camera.CollectRenderers(_drawn);
        _shown = FormattableString.Invariant($"{_drawn.Count} objects in view, {thisFrame} draw calls, {1f / MathF.Max(_smoothedDelta, 1e-4f):0} fps (drag to pan, wheel to zoom)");
        status.Text = _shown;
    }
}
